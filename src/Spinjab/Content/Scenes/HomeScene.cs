using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;
using Spinjab.Home;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>
/// The home scene "Home_Menu": the last run's score and the shells along the top, the emblem and the game's name, the
/// play button, and a row of round buttons for the shop, the daily gift, the challenges and the settings; over them,
/// hidden until asked for, the gift's panels, the settings and the challenge screen. The bottom
/// <see cref="PlayHud.BannerStrip"/> view pixels stay clear for the advert banner.
/// </summary>
internal static class HomeScene
{
    public const string ShopButton = "Shop_Button";
    public const string GiftButton = "Gift_btn";
    public const string ChallengeButton = "Challenge_Button";
    public const string SettingsButton = "Settings_Button";
    public const string BestRunButton = "Best_Run_Button";

    private const float RowCentre = 728f;
    private const float RowSpacing = 126f;
    private const float MessageBandTop = 816f;

    public static void Build(Scene scene, GameArt art, SoundBank sounds, GameObject root)
    {
        SceneKit.Begin<Main_Handle>(scene, art.Night, root);

        var canvas = UiKit.Canvas("Home", sortOrder: 0);
        scene.Add(canvas);
        var main = canvas.AddComponent(new Main_st { Gift_clip = sounds.Gift });
        canvas.AddComponent(new SettingsOnStart { Home = main });
        canvas.AddComponent<ScreenArrival>();

        AddTopBar(canvas, art, main);
        UiKit.Picture(UiKit.Box(canvas, "Emblem", UiKit.Top, new Vector2(0f, 112f), new Vector2(330f, 256f)), art.Emblem);
        UiKit.Text(UiKit.Box(canvas, "Title", UiKit.Top, new Vector2(0f, 380f), new Vector2(500f, 90f)), "SPINJAB", 84f, Palette.Gold);
        UiKit.Text(UiKit.Box(canvas, "Tagline", UiKit.Top, new Vector2(0f, 468f), new Vector2(500f, 36f)),
            "Throw. Stick. Never touch a knife.", 24f, Palette.SteelLight);
        var play = UiKit.Box(canvas, "Play_Button", UiKit.Top, new Vector2(0f, 548f), new Vector2(300f, 104f));
        UiKit.Button(play, art.PlayButton, "PLAY", 46f).Clicked += main.OnPlayButtonclick;
        AddButtonRow(canvas, art, main);
        // Messages show between the captions of the button row and the advert banner.
        PanelKit.MessageBand(canvas, new Vector2(0f, MessageBandTop), new Vector2(540f, 960f - PlayHud.BannerStrip - MessageBandTop));

        HomeGiftPanels.Build(canvas, art, main);
        HomeChallengePanel.Build(canvas, art, main);
        HomeSettingsPanel.Build(canvas, art);
    }

    private static void AddTopBar(GameObject canvas, GameArt art, Main_st main)
    {
        var last = UiKit.Box(canvas, "Last Score", UiKit.TopLeft, new Vector2(20f, 24f), HomeArtSizes.Chip);
        UiKit.Picture(last, art.Chip);
        UiKit.Text(UiKit.Box(last, "Last Score Caption", new Vector2(0f, 0.5f), new Vector2(20f, 1f), new Vector2(70f, 40f)),
            "LAST", 22f, Palette.SteelLight, TextAlignment.Left);
        main.High_score = UiKit.Text(UiKit.Box(last, "High_score", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(90f, 44f)),
            "0", 30f, Palette.GoldLight, TextAlignment.Right);

        // The best score sits under the last one, on a slimmer strip of the chip's colour.
        var best = UiKit.Box(canvas, "Best Score", UiKit.TopLeft, new Vector2(28f, 88f), new Vector2(HomeArtSizes.Chip.X - 16f, 32f));
        UiKit.Fill(best, Palette.NightDeep.WithAlpha(0.45f), cornerRadius: 16f);
        UiKit.Text(UiKit.Box(best, "Best Score Caption", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(60f, 28f)),
            "BEST", 17f, Palette.SteelLight, TextAlignment.Left);
        main.bestScoreLabel = UiKit.Text(UiKit.Box(best, "Best_Score_txt", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(90f, 28f)),
            "0", 21f, Palette.Gold, TextAlignment.Right);

        // Under the scores, the best run to watch again, while one is kept.
        var bestRun = UiKit.Box(canvas, BestRunButton, UiKit.TopLeft, new Vector2(28f, 126f), new Vector2(HomeArtSizes.Chip.X - 16f, 32f));
        UiKit.Fill(bestRun, Palette.NightDeep.WithAlpha(0.45f), cornerRadius: 16f);
        UiKit.Text(UiKit.Fill(bestRun, "Best Run Caption"), "WATCH BEST RUN", 17f, Palette.GoldLight);
        bestRun.AddComponent<Button>().Clicked += main.WatchBestRun;
        main.bestRunButton = bestRun;

        var chip = UiKit.Box(canvas, "Shells", UiKit.TopRight, new Vector2(-20f, 24f), HomeArtSizes.Chip);
        UiKit.Picture(chip, art.Chip);
        // The shell turns about its own middle, inside a place of its own at the chip's left end.
        var shellPlace = UiKit.Box(chip, "Shell Place", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f));
        var shellIcon = UiKit.Box(shellPlace, "Shell Icon", UiKit.Middle, Vector2.Zero, new Vector2(48f, 48f));
        UiKit.Picture(shellIcon, art.Shell);
        shellIcon.AddComponent<AutoRotate>();
        main.High_score_txt = UiKit.Text(
            UiKit.Box(chip, "High_score_txt", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(104f, 44f)),
            "0", 30f, Palette.GoldLight, TextAlignment.Right);
    }

    /// <summary>The round buttons under the play button, each with its caption beneath; the gift's caption is its status.</summary>
    private static void AddButtonRow(GameObject canvas, GameArt art, Main_st main)
    {
        var home = art.Home;
        RowButton(canvas, ShopButton, 0, home.ShopButton, home.ShopIcon, HomeArtSizes.RoundIcon, "SHOP").Clicked += main.OpenShop_Screen;

        var gift = RowButton(canvas, GiftButton, 1, home.GiftButton, home.GiftIcon, HomeArtSizes.GiftIcon, Main_st.ReadyText);
        var router = gift.GameObject.AddComponent(new Home.GiftButton { Home = main });
        gift.Clicked += router.Press;
        main.Gift_btn = gift;
        var status = gift.GameObject.Children[^1];
        main.Gift_txt = status.GetComponent<Label>();
        main.Gift_lbl_canvas_group = status.AddComponent(new OpacityGroup { BlocksPresses = false });

        RowButton(canvas, ChallengeButton, 2, home.ChallengeButton, home.TrophyIcon, HomeArtSizes.RoundIcon, "CHALLENGES").Clicked += main.OpenChallange_Ui_Screen;
        RowButton(canvas, SettingsButton, 3, home.SettingsButton, home.GearIcon, HomeArtSizes.RoundIcon, "SETTINGS").Clicked += main.OpenSetting_Ui_Screen;
    }

    /// <summary>Button <paramref name="slot"/> (0 to 3, left to right) of the row; its caption is its last child.</summary>
    private static Button RowButton(GameObject canvas, string name, int slot, Picture face, Picture icon, float iconSize, string caption)
    {
        var centre = new Vector2((slot - 1.5f) * RowSpacing, RowCentre);
        var button = UiKit.RoundButton(canvas, name, new Vector2(0.5f, 0f), centre, HomeArtSizes.RoundButton, face, icon, iconSize);
        UiKit.Text(UiKit.Box(button.GameObject, name + " Caption", UiKit.Bottom, new Vector2(0f, 30f), new Vector2(140f, 30f)), caption, 20f, Palette.GoldLight);
        return button;
    }
}
