using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Content.Scenes;

/// <summary>
/// What the play scene shows while a stage is played: the score, the stage and the shells along the top, the challenge
/// caption under them, and along the bottom the knife counter (a column of knife icons over the number) and the knife in
/// use. The bottom <see cref="BannerStrip"/> view pixels stay empty for the advert banner.
/// </summary>
internal static class PlayHud
{
    public const float BannerStrip = 60f;

    /// <summary>Stages with more knives than this show only this many icons; the number beside them is always exact.</summary>
    public const int KnifeIcons = 12;

    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private const float BottomMargin = BannerStrip + 12f;
    private const float IconSpacing = 27f;

    public static void Build(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var score = UiKit.Box(canvas, "Score Panel", UiKit.TopLeft, new Vector2(14f, 18f), new Vector2(176f, 60f));
        UiKit.Picture(score, art.Chip);
        manager.lable_Scor_display_ = UiKit.Text(UiKit.Fill(score, "lable_Scor_display_"), "Score:0", 28f, Palette.GoldLight);

        var shells = UiKit.Box(canvas, "Shells Panel", UiKit.TopRight, new Vector2(-14f, 18f), new Vector2(160f, 60f));
        UiKit.Picture(shells, art.Chip);
        UiKit.Picture(UiKit.Box(shells, "Shell Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(46f, 46f)), art.Shell);
        var shellCount = UiKit.Text(
            UiKit.Box(shells, "Shells_txt", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(92f, 44f)),
            "0", 28f, Palette.GoldLight, TextAlignment.Right);
        shellCount.GameObject.AddComponent(new CountingLabel { Count = static () => GameManager.Apple });

        var stage = UiKit.Text(UiKit.Box(canvas, "Stage_txt", UiKit.Top, new Vector2(0f, 24f), new Vector2(190f, 46f)), "STAGE 1", 30f, Color.White);
        stage.GameObject.AddComponent(new StageLabel { StageColor = Color.White, BossColor = Palette.OrangeLight });
        manager.Challenge_Complte_txt = UiKit.Text(
            UiKit.Box(canvas, "Challenge_Complte_txt", UiKit.Top, new Vector2(0f, 84f), new Vector2(360f, 34f)), "", 24f, Palette.Gold);

        AddKnifeCounter(canvas, manager);
        // Messages show under the top row, well away from the knife waiting at the bottom.
        PanelKit.MessageBand(canvas, new Vector2(0f, 82f), new Vector2(540f, RootTemplate.ToastHeight));

        AddThrowHint(canvas, art, manager);

        // Over the score and counters, under every panel; it takes no presses.
        var flash = UiKit.Fill(canvas, "Failure Flash");
        flash.AddComponent(new Image { Color = Color.Clear, RaycastTarget = false });
        manager.failureFlash = flash.AddComponent<FailureFlash>();

        var chip = UiKit.Box(canvas, "Knife In Use", BottomRight, new Vector2(-16f, -BottomMargin), Content.PlayArtSizes.KnifeChip);
        UiKit.Picture(chip, art.KnifeChip);
        manager.CurrentKnifeimageses = UiKit.Picture(UiKit.Box(chip, "CurrentKnifeimageses", UiKit.Middle, Vector2.Zero, new Vector2(40f, 104f)), art.Knives[0]);
    }

    /// <summary>The first-run hint over the waiting knife: the words, and an arrow pointing the way the knife flies.</summary>
    private static void AddThrowHint(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var hint = UiKit.Box(canvas, "Throw Hint", UiKit.Top, new Vector2(0f, 600f), new Vector2(300f, 120f));
        UiKit.Text(UiKit.Box(hint, "Throw Hint Text", UiKit.Top, Vector2.Zero, new Vector2(300f, 44f)), "TAP TO THROW", 32f, Palette.GoldLight);
        var arrow = UiKit.Box(hint, "Throw Hint Arrow", UiKit.Top, new Vector2(0f, 56f), new Vector2(44f, 44f));
        // The "next" glyph points right; a quarter turn counter-clockwise points it up, the way the knife goes.
        arrow.LocalRotation = 90f;
        UiKit.Picture(arrow, art.Home.NextIcon);
        arrow.AddComponent<Services.Pulse>();
        hint.AddComponent(new ThrowHint { Manager = manager });
    }

    private static void AddKnifeCounter(GameObject canvas, Game_Play_Manager manager)
    {
        var counter = UiKit.Box(canvas, "Knife Counter", BottomLeft, new Vector2(16f, -BottomMargin), new Vector2(64f, 40f));
        manager.Current_Knife_moves_counter_txts = UiKit.Text(UiKit.Fill(counter, "Current_Knife_moves_counter_txts"), "0", 32f, Color.White);

        var column = UiKit.Box(canvas, "Knife Column", BottomLeft, new Vector2(16f, -BottomMargin - 46f), new Vector2(64f, KnifeIcons * IconSpacing + 30f));
        var icons = column.AddComponent<KnifeCounterColumn>();
        for (var i = 0; i < KnifeIcons; i++)
        {
            var icon = UiKit.Box(column, $"Knife Icon {i}", UiKit.Bottom, new Vector2(0f, -i * IconSpacing - 4f), new Vector2(13f, 52f));
            // Knife icons lie tilted, as if stacked ready to throw.
            icon.LocalRotation = -50f;
            icons.icons.Add(icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false }));
        }
        manager.knifeCounterColumn = icons;
    }
}
