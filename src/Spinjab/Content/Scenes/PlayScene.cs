using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>The play scene "Play": the target near the top, the knife waiting at the throw point, the score bar.</summary>
internal static class PlayScene
{
    /// <summary>World heights of the target's centre and of the throw point; the camera shows −5 to 5.</summary>
    private const float TargetHeight = 2.1f;
    private const float ThrowPointHeight = -3.3f;

    private static GameObject Sprite(string name, Engine.Rendering.Picture picture, Vector3 position, int order)
    {
        var point = new GameObject(name) { LocalPosition = position };
        point.AddComponent(new Engine.Rendering.SpriteRenderer { Picture = picture, SortingOrder = order });
        return point;
    }

    public static void Build(Scene scene, GameArt art, GameObject root)
    {
        SceneKit.Begin<Play_Thtow_Manager>(scene, art.Night, root);

        scene.Add(Sprite("circle_ganerate_Point", art.Target, new Vector3(0f, TargetHeight, 0f), order: 0));
        scene.Add(Sprite("Knife_ganerate_Point", art.Knife, new Vector3(0f, ThrowPointHeight, 0f), order: 1));

        var canvas = UiKit.Canvas("Play", sortOrder: 0);
        scene.Add(canvas);
        var manager = canvas.AddComponent<Game_Play_Manager>();

        var bar = UiKit.Box(canvas, "Score Panel", UiKit.TopLeft, new Vector2(20f, 24f), new Vector2(176f, 60f));
        UiKit.Picture(bar, art.Chip);
        manager.lable_Scor_display_ = UiKit.Text(UiKit.Fill(bar, "lable_Scor_display_"), "Score:0", 30f, Palette.GoldLight);
    }
}
