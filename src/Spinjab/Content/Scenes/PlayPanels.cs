using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>
/// The banners and panels of the play scene, all hidden until the stage flow shows them: the boss banners, the knife
/// reward, the closing panel of a won challenge, the continue offer and the game-over panel. A panel dims the scene
/// behind it and takes every press, so that nothing under it throws; it arrives over a moment and its controls answer
/// only once it is fully shown. The continue offer sits higher than the panels that may follow it, so that no control
/// of the game-over panel lies where the offer's controls were.
/// </summary>
internal static class PlayPanels
{
    public const string WatchVideoButton = "Watch_Video_Button";
    public const string NoThanksButton = "No_Thanks_Button";
    public const string RestartButton = "Restart_Button";
    public const string HomeButton = "Home_Button";
    public const string WatchBestButton = "Watch_Best_Button";
    public const string ShareButton = "Share_Button";
    public const string PlayAgainButton = "Play_Again_Button";
    public const string ChallengeHomeButton = "Challenge_Home_Button";
    public const string ChallengeShareButton = "Challenge_Share_Button";
    public const string NewBestBadge = "New_Best_Badge";

    private const float ButtonCaption = 34f;
    /// <summary>
    /// Y runs down, so the negative value moves the offer's card 150 pixels up from the middle of
    /// the view.
    /// </summary>
    private const float OfferLift = -150f;

    /// <summary>
    /// The order of the calls is the stacking order, since later children of the canvas lie over
    /// earlier ones. Moving a call changes what covers what when two of these are shown together.
    /// </summary>
    public static void Build(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        manager.boss_FightStart_obj = BossArrivalBanner(canvas, art, manager);
        manager.boss_FightEnd_obj = Banner(canvas, art, "boss_FightEnd_obj", "BOSS DEFEATED!", "Well thrown", Palette.Gold, 50f);
        (manager.Unlock_Knife_Panel, manager.unlockedKnife_KnifePanel) = RewardPanel(canvas, art);
        // Built after the reward, so that it lies over it.
        manager.boss_dareFightEnd_obj = ChallengePanel(canvas, art, manager);
        // Built before the game-over panel, so that panel lies over the offer if both are active.
        manager.adsShow_Display_Panel = ContinueOffer(canvas, art, manager);
        manager.Game_Over_Screen_Panel = GameOverPanel(canvas, art, manager);
    }

    /// <summary>
    /// Has no cover, and its picture is not a raycast target, so unlike a panel it does not dim the
    /// scene or take presses. The caller must store the returned object, because it is left
    /// inactive here.
    /// </summary>
    private static GameObject Banner(GameObject canvas, GameArt art, string name, string title, string line, Color color, float titleSize)
    {
        // The offset puts the banner 40 pixels below the middle. Inside it the title's box spans
        // 30 to 100 from the top and the line starts at 104, so a taller title box would run into
        // the line.
        var banner = UiKit.Box(canvas, name, UiKit.Middle, new Vector2(0f, 40f), PlayArtSizes.Banner);
        UiKit.Picture(banner, art.Banner);
        UiKit.Text(UiKit.Box(banner, name + " Title", UiKit.Top, new Vector2(0f, 30f), new Vector2(500f, 70f)), title, titleSize, color);
        UiKit.Text(UiKit.Box(banner, name + " Line", UiKit.Top, new Vector2(0f, 104f), new Vector2(480f, 34f)), line, 24f, Palette.SteelLight);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>The banner before a boss: the boss's own picture beside its name.</summary>
    private static GameObject BossArrivalBanner(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        const string name = "boss_FightStart_obj";
        var banner = UiKit.Box(canvas, name, UiKit.Middle, new Vector2(0f, 40f), PlayArtSizes.Banner);
        UiKit.Picture(banner, art.Banner);
        var left = new Vector2(0f, 0.5f);
        // Anchored by its left edge, the glow is centred at −6 + 95 = 89, the same as the picture
        // at 18 + 71 = 89. Change one size or offset and the other must follow. It is added first
        // so that it lies behind the picture.
        var glow = UiKit.Box(banner, "Boss Glow", left, new Vector2(-6f, 0f), new Vector2(190f, 190f));
        glow.AddComponent(new Image { Picture = art.SparkleDot, Color = Palette.OrangeLight.WithAlpha(0.5f), RaycastTarget = false });
        // The first boss's picture is only a starting value, and the art must hold at least one
        // boss. The manager receives the image itself, as it does the empty name label below, so
        // both can be set for the boss at hand.
        manager.bossBannerPicture = UiKit.Picture(UiKit.Box(banner, "Boss Picture", left, new Vector2(18f, 0f), new Vector2(142f, 142f)), art.Bosses[0]);
        // The words start at 170, ten pixels past the picture's right edge at 18 + 142 = 160.
        var text = UiKit.Box(banner, "Boss Words", left, new Vector2(170f, 0f), new Vector2(330f, 150f));
        UiKit.Text(UiKit.Box(text, name + " Title", UiKit.Top, new Vector2(0f, 8f), new Vector2(330f, 60f)), "BOSS FIGHT!", 48f, Palette.OrangeLight);
        manager.bossBannerName = UiKit.Text(UiKit.Box(text, "Boss_Name_txt", UiKit.Top, new Vector2(0f, 70f), new Vector2(330f, 36f)), "", 30f, Palette.White);
        UiKit.Text(UiKit.Box(text, name + " Line", UiKit.Top, new Vector2(0f, 110f), new Vector2(330f, 28f)), "Hit the boss to win its knife", 20f, Palette.SteelLight);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Returns the knife image along with the panel, because Build stores both in the manager: one
    /// to show the reward, the other to set which knife it displays.
    /// </summary>
    private static (GameObject Panel, Image Knife) RewardPanel(GameObject canvas, GameArt art)
    {
        var (cover, card) = ArrivingPanel(canvas, "Unlock_Knife_Panel", art.RewardPanel, PlayArtSizes.RewardPanel, new Vector2(0f, -20f));
        PanelKit.Title(card, "REWARD", Palette.Gold, 28f);
        UiKit.Text(UiKit.Box(card, "Reward Line", UiKit.Top, new Vector2(0f, 96f), new Vector2(320f, 30f)), "A new knife for your collection", 20f, Palette.SteelLight);
        var glow = UiKit.Box(card, "Reward Glow", UiKit.Middle, new Vector2(0f, 40f), new Vector2(280f, 280f));
        glow.AddComponent(new Image { Picture = art.SparkleDot, Color = Palette.Gold.WithAlpha(0.45f), RaycastTarget = false });
        // Shares the glow's centre and is added after it, so it lies on top. Its 56 by 224 box has
        // a diagonal of about 231, so it stays inside the 280-pixel glow at any tilt.
        var knife = UiKit.Box(card, "unlockedKnife_KnifePanel", UiKit.Middle, new Vector2(0f, 40f), new Vector2(56f, 224f));
        knife.LocalRotation = -30f;
        return (cover, UiKit.Picture(knife, art.Knives[0]));
    }

    /// <summary>
    /// Uses the same card art, size and bottom controls as the game-over panel. Only the captions,
    /// names and upper content differ, so a change to ResultControls moves the buttons on both.
    /// </summary>
    private static GameObject ChallengePanel(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var (cover, card) = ArrivingPanel(canvas, "boss_dareFightEnd_obj", art.ResultPanel, PlayArtSizes.ResultPanel, Vector2.Zero);
        PanelKit.Title(card, "CHALLENGE", Palette.Gold, 30f);
        UiKit.Text(UiKit.Box(card, "Complete Title", UiKit.Top, new Vector2(0f, 100f), new Vector2(420f, 60f)), "COMPLETE!", 52f, Palette.GoldLight);
        UiKit.Picture(UiKit.Box(card, "Challenge Emblem", UiKit.Top, new Vector2(0f, 170f), new Vector2(190f, 148f)), art.Emblem);
        ResultControls(card, art, PlayAgainButton, "PLAY AGAIN", ChallengeHomeButton, ChallengeShareButton, manager);
        return cover;
    }

    private static GameObject ContinueOffer(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var (cover, card) = ArrivingPanel(canvas, "adsShow_Display_Panel", art.OfferPanel, PlayArtSizes.OfferPanel, new Vector2(0f, OfferLift));
        PanelKit.Title(card, "CONTINUE?", Palette.White, 30f);
        manager.ad_Stage_Lble = UiKit.Text(UiKit.Box(card, "ad_Stage_Lble", UiKit.Top, new Vector2(0f, 100f), new Vector2(360f, 40f)), "Stage 1", 32f, Palette.GoldLight);
        var track = UiKit.Box(card, "Countdown Track", UiKit.Top, new Vector2(0f, 152f), new Vector2(320f, 14f));
        UiKit.Fill(track, Palette.NightDeep.WithAlpha(0.8f), cornerRadius: 7f);
        // The pivot is the middle of the left edge, so a change of width moves only the right end
        // and the bar stays flush with the track's start.
        var bar = UiKit.Box(track, "Countdown Bar", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(320f, 14f));
        UiKit.Fill(bar, Palette.Orange, cornerRadius: 7f);
        // FullWidth has to match the 320-pixel width of the track and of the bar's own box, or a
        // full bar would fall short of the track or stick out of it.
        bar.AddComponent(new CountdownBar { FullWidth = 320f, Seconds = 1f });
        UiKit.Text(UiKit.Box(card, "Offer Line", UiKit.Top, new Vector2(0f, 180f), new Vector2(380f, 30f)), "Watch a short video to go on", 22f, Palette.SteelLight);
        CardButton(card, art.OrangeButton, WatchVideoButton, "WATCH VIDEO", -66f).Clicked += manager.OnDisplayAds;
        // A plain text button without a face. Its box reaches from 22 to 70 pixels above the
        // card's bottom, and the video button's box starts at 86, which leaves 16 pixels between
        // the two.
        var decline = UiKit.Box(card, NoThanksButton, UiKit.Bottom, new Vector2(0f, -22f), new Vector2(240f, 48f));
        UiKit.Text(decline, "No, thanks", 26f, Palette.SteelLight);
        decline.AddComponent<Button>().Clicked += manager.Cncle_Ads_Display;
        return cover;
    }

    private static GameObject GameOverPanel(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var (cover, card) = ArrivingPanel(canvas, "Game_Over_Screen_Panel", art.ResultPanel, PlayArtSizes.ResultPanel, Vector2.Zero);
        PanelKit.Title(card, "GAME OVER", Palette.PinkLight, 30f);
        manager.newBestBadge = NewBest(card);
        manager.gameOverScore_Lbl = UiKit.Text(UiKit.Box(card, "gameOverScore_Lbl", UiKit.Top, new Vector2(0f, 138f), new Vector2(400f, 64f)), "Score 0", 56f, Palette.GoldLight);
        manager.gameOverStage_Lbl = UiKit.Text(UiKit.Box(card, "gameOverStage_Lbl", UiKit.Top, new Vector2(0f, 206f), new Vector2(400f, 40f)), "Stage 1", 30f, Palette.White);
        manager.bestScoreLabel = UiKit.Text(UiKit.Box(card, "Best_Score_txt", UiKit.Top, new Vector2(0f, 250f), new Vector2(400f, 34f)), "Best 0", 24f, Palette.SteelLight);
        ResultControls(card, art, RestartButton, "RESTART", HomeButton, ShareButton, manager);
        manager.watchBestButton = WatchBest(card, art, manager);
        return cover;
    }

    /// <summary>A gold ribbon between the title and the score, shown when the run beat the best score.</summary>
    private static GameObject NewBest(GameObject card)
    {
        var badge = UiKit.Box(card, NewBestBadge, UiKit.Top, new Vector2(0f, 92f), new Vector2(190f, 42f));
        // A radius of half the height gives fully rounded ends: 21 for the 42-pixel badge, 18 for
        // the 36-pixel face.
        UiKit.Fill(badge, Palette.GoldDeep, cornerRadius: 21f);
        // The smaller face sits 2 pixels above centre, so the darker gold shows as a rim of 1
        // pixel at the top, 2 at the sides and 5 at the bottom, like a raised edge.
        UiKit.Fill(UiKit.Box(badge, "New Best Face", UiKit.Middle, new Vector2(0f, -2f), new Vector2(186f, 36f)), Palette.Gold, cornerRadius: 18f);
        UiKit.Text(UiKit.Box(badge, "New Best Text", UiKit.Middle, new Vector2(0f, -2f), new Vector2(186f, 36f)), "NEW BEST!", 26f, Palette.NightDeep);
        badge.AddComponent<Pulse>();
        // The badge has its own active flag, so showing the game-over panel does not show it. It
        // must be switched on separately.
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The bottom of a result panel: its main button, and under it round buttons to go home and to share.</summary>
    private static void ResultControls(GameObject card, GameArt art, string mainName, string mainCaption, string homeName, string shareName, Game_Play_Manager manager)
    {
        // Both result panels restart through this one handler, whether the caption reads RESTART
        // or PLAY AGAIN.
        CardButton(card, art.GreenButton, mainName, mainCaption, -128f).Clicked += manager.Restart_Gameplay;
        RoundControl(card, art, homeName, art.RoundBlueButton, art.HomeIcon, "HOME", -82f).Clicked += manager.Home_back;
        RoundControl(card, art, shareName, art.RoundOrangeButton, art.ShareIcon, "SHARE", 82f).Clicked += manager.OnShareButtonClick;
    }

    /// <summary>A small round control beside the new-best ribbon to watch the run just kept as the best, hidden until
    /// such a run; up there, clear of the throw point, a tap meant for a last throw never opens it.</summary>
    private static GameObject WatchBest(GameObject card, GameArt art, Game_Play_Manager manager)
    {
        var place = UiKit.Fill(card, "Watch Best Place");
        UiKit.RoundButton(place, WatchBestButton, UiKit.TopRight, new Vector2(-58f, 108f), WatchBestSize, art.RoundOrangeButton, art.WatchIcon, WatchBestSize / 2f)
            .Clicked += manager.WatchBest;
        UiKit.Text(UiKit.Box(place, WatchBestButton + " Caption", UiKit.TopRight, new Vector2(-8f, 146f), new Vector2(100f, 22f)), "WATCH", 16f, Palette.SteelLight);
        place.SetActive(false);
        return place;
    }

    private const float WatchBestSize = 60f;

    private static Button RoundControl(GameObject card, GameArt art, string name, Picture face, Picture icon, string caption, float x)
    {
        // The two offsets measure different things: −84 places the button's centre, while −14
        // places the bottom edge of the caption's box. The caption is a child of the card, not of
        // the button.
        var button = UiKit.RoundButton(card, name, UiKit.Bottom, new Vector2(x, -84f), PlayArtSizes.RoundButton, face, icon, PlayArtSizes.RoundIcon);
        UiKit.Text(UiKit.Box(card, name + " Caption", UiKit.Bottom, new Vector2(x, -14f), new Vector2(120f, 26f)), caption, 20f, Palette.SteelLight);
        return button;
    }

    /// <summary>A hidden panel that arrives when shown (<see cref="PanelArrival"/>), with its card.</summary>
    private static (GameObject Cover, GameObject Card) ArrivingPanel(GameObject canvas, string name, Picture picture, Vector2 size, Vector2 offset)
    {
        var cover = PanelKit.Cover(canvas, name);
        return (cover, PanelKit.ArrivingCard(cover, picture, size, offset));
    }

    /// <summary>A button near the card's bottom: <paramref name="bottom"/> is its bottom edge's offset from the card's.</summary>
    private static Button CardButton(GameObject card, Picture face, string name, string caption, float bottom)
    {
        // A further 20 pixels are taken off the given offset. For −66 the box's bottom edge ends
        // up at −86, that is 86 pixels above the card's bottom.
        var box = UiKit.Box(card, name, UiKit.Bottom, new Vector2(0f, bottom - 20f), PlayArtSizes.Button);
        return UiKit.Button(box, face, caption, ButtonCaption);
    }
}
