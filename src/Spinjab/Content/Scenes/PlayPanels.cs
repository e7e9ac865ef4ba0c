using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;

namespace Spinjab.Content.Scenes;

/// <summary>
/// The banners and panels of the play scene, all hidden until the stage flow shows them: the boss banners, the knife
/// reward, the closing panel of a won challenge, the continue offer and the game-over panel. A panel dims the scene
/// behind it and takes every press, so that nothing under it throws.
/// </summary>
internal static class PlayPanels
{
    public const string WatchVideoButton = "Watch_Video_Button";
    public const string NoThanksButton = "No_Thanks_Button";
    public const string RestartButton = "Restart_Button";
    public const string HomeButton = "Home_Button";
    public const string PlayAgainButton = "Play_Again_Button";
    public const string ChallengeHomeButton = "Challenge_Home_Button";

    private const float ButtonCaption = 34f;

    public static void Build(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        manager.boss_FightStart_obj = Banner(canvas, art, "boss_FightStart_obj", "BOSS FIGHT!", "Hit the boss to win its knife", Palette.OrangeLight, 58f);
        manager.boss_FightEnd_obj = Banner(canvas, art, "boss_FightEnd_obj", "BOSS DEFEATED!", "Well thrown", Palette.Gold, 50f);
        manager.boss_dareFightEnd_obj = ChallengePanel(canvas, art, manager);
        (manager.Unlock_Knife_Panel, manager.unlockedKnife_KnifePanel) = RewardPanel(canvas, art);
        manager.adsShow_Display_Panel = ContinueOffer(canvas, art, manager);
        manager.Game_Over_Screen_Panel = GameOverPanel(canvas, art, manager);
    }

    private static GameObject Banner(GameObject canvas, GameArt art, string name, string title, string line, Color color, float titleSize)
    {
        var banner = UiKit.Box(canvas, name, UiKit.Middle, new Vector2(0f, 40f), PlayArtSizes.Banner);
        UiKit.Picture(banner, art.Banner);
        UiKit.Text(UiKit.Box(banner, name + " Title", UiKit.Top, new Vector2(0f, 30f), new Vector2(500f, 70f)), title, titleSize, color);
        UiKit.Text(UiKit.Box(banner, name + " Line", UiKit.Top, new Vector2(0f, 104f), new Vector2(480f, 34f)), line, 24f, Palette.SteelLight);
        banner.SetActive(false);
        return banner;
    }

    private static (GameObject Panel, Image Knife) RewardPanel(GameObject canvas, GameArt art)
    {
        var cover = PanelKit.Cover(canvas, "Unlock_Knife_Panel");
        var card = PanelKit.Card(cover, art.RewardPanel, PlayArtSizes.RewardPanel, new Vector2(0f, -20f));
        PanelKit.Title(card, "REWARD", Palette.Gold, 28f);
        UiKit.Text(UiKit.Box(card, "Reward Line", UiKit.Top, new Vector2(0f, 96f), new Vector2(320f, 30f)), "A new knife for your collection", 20f, Palette.SteelLight);
        var glow = UiKit.Box(card, "Reward Glow", UiKit.Middle, new Vector2(0f, 40f), new Vector2(280f, 280f));
        glow.AddComponent(new Image { Picture = art.SparkleDot, Color = Palette.Gold.WithAlpha(0.45f), RaycastTarget = false });
        var knife = UiKit.Box(card, "unlockedKnife_KnifePanel", UiKit.Middle, new Vector2(0f, 40f), new Vector2(56f, 224f));
        knife.LocalRotation = -30f;
        return (cover, UiKit.Picture(knife, art.Knives[0]));
    }

    private static GameObject ChallengePanel(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var cover = PanelKit.Cover(canvas, "boss_dareFightEnd_obj");
        var card = PanelKit.Card(cover, art.ResultPanel, PlayArtSizes.ResultPanel, Vector2.Zero);
        PanelKit.Title(card, "CHALLENGE", Palette.Gold, 30f);
        UiKit.Text(UiKit.Box(card, "Complete Title", UiKit.Top, new Vector2(0f, 94f), new Vector2(420f, 60f)), "COMPLETE!", 52f, Palette.GoldLight);
        UiKit.Picture(UiKit.Box(card, "Challenge Emblem", UiKit.Top, new Vector2(0f, 154f), new Vector2(150f, 116f)), art.Emblem);
        CardButton(card, art.GreenButton, PlayAgainButton, "PLAY AGAIN", -116f).Clicked += manager.Restart_Gameplay;
        CardButton(card, art.BlueButton, ChallengeHomeButton, "HOME", -20f).Clicked += manager.Home_back;
        return cover;
    }

    private static GameObject ContinueOffer(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var cover = PanelKit.Cover(canvas, "adsShow_Display_Panel");
        var card = PanelKit.Card(cover, art.OfferPanel, PlayArtSizes.OfferPanel, Vector2.Zero);
        PanelKit.Title(card, "CONTINUE?", Palette.White, 30f);
        manager.ad_Stage_Lble = UiKit.Text(UiKit.Box(card, "ad_Stage_Lble", UiKit.Top, new Vector2(0f, 100f), new Vector2(360f, 40f)), "Stage 1", 32f, Palette.GoldLight);
        var track = UiKit.Box(card, "Countdown Track", UiKit.Top, new Vector2(0f, 152f), new Vector2(320f, 14f));
        UiKit.Fill(track, Palette.NightDeep.WithAlpha(0.8f), cornerRadius: 7f);
        var bar = UiKit.Box(track, "Countdown Bar", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(320f, 14f));
        UiKit.Fill(bar, Palette.Orange, cornerRadius: 7f);
        bar.AddComponent(new CountdownBar { FullWidth = 320f, Seconds = 1f });
        UiKit.Text(UiKit.Box(card, "Offer Line", UiKit.Top, new Vector2(0f, 180f), new Vector2(380f, 30f)), "Watch a short video to go on", 22f, Palette.SteelLight);
        CardButton(card, art.OrangeButton, WatchVideoButton, "WATCH VIDEO", -66f).Clicked += manager.OnDisplayAds;
        var decline = UiKit.Box(card, NoThanksButton, UiKit.Bottom, new Vector2(0f, -22f), new Vector2(240f, 48f));
        UiKit.Text(decline, "No, thanks", 26f, Palette.SteelLight);
        decline.AddComponent<Button>().Clicked += manager.Cncle_Ads_Display;
        return cover;
    }

    private static GameObject GameOverPanel(GameObject canvas, GameArt art, Game_Play_Manager manager)
    {
        var cover = PanelKit.Cover(canvas, "Game_Over_Screen_Panel");
        var card = PanelKit.Card(cover, art.ResultPanel, PlayArtSizes.ResultPanel, Vector2.Zero);
        PanelKit.Title(card, "GAME OVER", Palette.PinkLight, 30f);
        manager.gameOverScore_Lbl = UiKit.Text(UiKit.Box(card, "gameOverScore_Lbl", UiKit.Top, new Vector2(0f, 112f), new Vector2(400f, 64f)), "Score 0", 56f, Palette.GoldLight);
        manager.gameOverStage_Lbl = UiKit.Text(UiKit.Box(card, "gameOverStage_Lbl", UiKit.Top, new Vector2(0f, 184f), new Vector2(400f, 40f)), "Stage 1", 30f, Palette.White);
        manager.bestScoreLabel = UiKit.Text(UiKit.Box(card, "Best_Score_txt", UiKit.Top, new Vector2(0f, 230f), new Vector2(400f, 34f)), "Best 0", 24f, Palette.SteelLight);
        CardButton(card, art.GreenButton, RestartButton, "RESTART", -116f).Clicked += manager.Restart_Gameplay;
        CardButton(card, art.BlueButton, HomeButton, "HOME", -20f).Clicked += manager.Home_back;
        return cover;
    }

    /// <summary>A button near the card's bottom: <paramref name="bottom"/> is its bottom edge's offset from the card's.</summary>
    private static Button CardButton(GameObject card, Picture face, string name, string caption, float bottom)
    {
        var box = UiKit.Box(card, name, UiKit.Bottom, new Vector2(0f, bottom - 20f), PlayArtSizes.Button);
        return UiKit.Button(box, face, caption, ButtonCaption);
    }
}
