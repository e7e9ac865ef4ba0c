using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.Watching;

namespace Spinjab.Content.Scenes;

/// <summary>
/// The watch scene "Watch": the kept run's own frames fill the view (drawn beneath this scene, which has no camera of
/// its own). A band along the top, over the watched game's own score row, holds a thin progress bar, the stage and
/// score, and the control that shares the run's file; the watching controls sit in a row above the advert banner's
/// strip, under the waiting knife and between the watched game's knife counter and its knife showcase, so neither is hidden.
/// </summary>
internal static class WatchScene
{
    private const float ViewWidth = 540f;
    private const float BannerStrip = 54f;
    private const float ControlSpacing = 82f;
    private static readonly Vector2 ControlSize = new(76f, 46f);

    public static void Build(Scene scene, GameArt art, GameObject root)
    {
        var handle = new GameObject(nameof(Main_Handle));
        handle.AddComponent(new Main_Handle { GameMaster = root, SceneName = scene.Name });
        scene.Add(handle);

        var canvas = UiKit.Canvas("Watch Canvas", sortOrder: 10);
        scene.Add(canvas);
        var screen = canvas.AddComponent(new WatchScreen { ProgressWidth = ViewWidth });

        var top = UiKit.Box(canvas, "Watch Status", UiKit.Top, Vector2.Zero, new Vector2(ViewWidth, 80f));
        UiKit.Fill(top, Palette.NightDeep);
        var track = UiKit.Box(top, "Watch Progress Track", UiKit.Top, Vector2.Zero, new Vector2(ViewWidth, 6f));
        UiKit.Fill(track, Palette.Steel.WithAlpha(0.5f));
        var bar = UiKit.Box(track, "Watch Progress", UiKit.TopLeft, Vector2.Zero, new Vector2(0f, 6f));
        UiKit.Fill(bar, Palette.Gold);
        screen.ProgressBar = bar.GetComponent<RectTransform>();

        screen.StageLabel = UiKit.Text(UiKit.Box(top, "Watch Stage", UiKit.TopLeft, new Vector2(24f, 22f), new Vector2(170f, 44f)),
            "STAGE 1", 28f, Palette.White, TextAlignment.Left);
        var share = UiKit.Box(top, WatchScreen.ShareButton, UiKit.Top, new Vector2(0f, 20f), new Vector2(150f, 48f));
        UiKit.Button(share, art.Chip, "SHARE RUN", 20f).Clicked += screen.ShareRun;
        screen.ScoreLabel = UiKit.Text(UiKit.Box(top, "Watch Score", UiKit.TopRight, new Vector2(-24f, 22f), new Vector2(170f, 44f)),
            "SCORE 0", 28f, Palette.GoldLight, TextAlignment.Right);

        var band = UiKit.Box(canvas, "Watch Controls", UiKit.Bottom, new Vector2(0f, -BannerStrip), new Vector2(4f * ControlSpacing + 2f, 62f));
        screen.PauseCaption = Control(band, art, WatchScreen.PauseButton, "PAUSE", 0, screen.TogglePause);
        screen.SpeedCaption = Control(band, art, WatchScreen.SpeedButton, "×1", 1, screen.NextSpeed);
        Control(band, art, WatchScreen.SkipButton, "SKIP", 2, screen.SkipStage);
        Control(band, art, WatchScreen.LeaveButton, "LEAVE", 3, screen.Leave);
        var end = UiKit.Box(canvas, "Watch End", UiKit.Middle, new Vector2(0f, 60f), new Vector2(340f, 130f));
        UiKit.Fill(end, Palette.NightDeep.WithAlpha(0.88f), cornerRadius: 22f);
        UiKit.Text(UiKit.Box(end, "Watch End Title", UiKit.Top, new Vector2(0f, 18f), new Vector2(320f, 50f)), "END OF RUN", 38f, Palette.Gold);
        screen.EndScore = UiKit.Text(UiKit.Box(end, "Watch End Score", UiKit.Top, new Vector2(0f, 74f), new Vector2(320f, 36f)), "", 24f, Palette.White);
        screen.EndCard = end;
        canvas.AddComponent(new CloseOnEscape { Close = band.Children[^1].GetComponent<Button>() });
    }

    /// <summary>Control <paramref name="slot"/> (0 to 3, left to right) of the band; returns its caption.</summary>
    private static Label Control(GameObject band, GameArt art, string name, string caption, int slot, Action pressed)
    {
        var box = UiKit.Box(band, name, UiKit.Middle, new Vector2((slot - 1.5f) * ControlSpacing, 0f), ControlSize);
        UiKit.Button(box, art.Chip, caption, 20f).Clicked += pressed;
        return box.Children[^1].GetComponent<Label>()!;
    }
}
