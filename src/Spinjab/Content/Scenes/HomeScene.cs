using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Scenes;
using Spinjab.Home;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>The home scene "Home_Menu": the emblem and the game's name, the shell balance, and the play button.</summary>
internal static class HomeScene
{
    public static void Build(Scene scene, GameArt art, GameObject root)
    {
        SceneKit.Begin<Main_Handle>(scene, art.Night, root);

        var canvas = UiKit.Canvas("Home", sortOrder: 0);
        scene.Add(canvas);
        var main = canvas.AddComponent<Main_st>();

        var chip = UiKit.Box(canvas, "Shells", UiKit.TopRight, new Vector2(-20f, 24f), new Vector2(176f, 60f));
        UiKit.Picture(chip, art.Chip);
        var shellIcon = UiKit.Box(chip, "Shell Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f));
        UiKit.Picture(shellIcon, art.Shell);
        shellIcon.AddComponent<AutoRotate>();
        main.High_score_txt = UiKit.Text(
            UiKit.Box(chip, "High_score_txt", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(104f, 44f)),
            "0", 30f, Palette.GoldLight, Engine.Ui.TextAlignment.Right);

        UiKit.Picture(UiKit.Box(canvas, "Emblem", UiKit.Top, new Vector2(0f, 150f), new Vector2(360f, 280f)), art.Emblem);
        UiKit.Text(UiKit.Box(canvas, "Title", UiKit.Top, new Vector2(0f, 440f), new Vector2(500f, 90f)), "SPINJAB", 84f, Palette.Gold);
        UiKit.Text(UiKit.Box(canvas, "Tagline", UiKit.Top, new Vector2(0f, 530f), new Vector2(500f, 36f)),
            "Throw. Stick. Never touch a knife.", 24f, Palette.SteelLight);

        var play = UiKit.Box(canvas, "Play_Button", UiKit.Top, new Vector2(0f, 640f), new Vector2(300f, 104f));
        UiKit.Button(play, art.PlayButton, "PLAY", 46f).Clicked += main.OnPlayButtonclick;
    }
}
