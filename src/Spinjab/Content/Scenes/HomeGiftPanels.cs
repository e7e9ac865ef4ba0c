using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Home;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>
/// The daily gift's two layers on the home screen: the watch-advert panel (the gift box, what a video gives, the
/// count of video gifts in this countdown, the watch button and a close control), and the show of a gift: the view
/// dims, the gift box springs up in a golden glow and shells burst out of it.
/// </summary>
internal static class HomeGiftPanels
{
    public const string WatchButton = "watch_ads_button";
    public const string CloseButton = "Watch_Close_Button";

    /// <summary>Where the gift box of the show stands: a little above the middle of the view.</summary>
    private static readonly Vector2 ShowCentre = new(0f, -60f);

    private const float ShowGlow = 460f;

    public static void Build(GameObject canvas, GameArt art, Main_st main)
    {
        AddWatchPanel(canvas, art, main);
        AddGiftShow(canvas, art, main);
    }

    private static void AddWatchPanel(GameObject canvas, GameArt art, Main_st main)
    {
        var home = art.Home;
        var cover = PanelKit.Cover(canvas, "watch_ads_Screen");
        var card = PanelKit.ArrivingCard(cover, home.GiftPanel, HomeArtSizes.GiftPanel, new Vector2(0f, -30f));
        PanelKit.Title(card, "FREE SHELLS", Palette.Gold, 26f, 46f);
        HomePanelParts.CloseButton(card, art, CloseButton, HomePanelParts.ClickAndHide(cover));

        var glow = UiKit.Box(card, "Gift Glow", UiKit.Top, new Vector2(0f, 84f), new Vector2(250f, 250f));
        glow.AddComponent(new Image { Picture = art.SparkleDot, Color = Palette.Gold.WithAlpha(0.35f), RaycastTarget = false });
        UiKit.Picture(UiKit.Box(card, "Gift Box", UiKit.Top, new Vector2(0f, 114f), new Vector2(HomeArtSizes.GiftBox, HomeArtSizes.GiftBox)), home.GiftBox);
        UiKit.Text(UiKit.Box(card, "Watch Line", UiKit.Top, new Vector2(0f, 316f), new Vector2(400f, 30f)),
            "Watch a short video for 50 to 99 shells", 21f, Palette.SteelLight);
        UiKit.Text(UiKit.Box(card, "Watch Count Caption", UiKit.Top, new Vector2(0f, 358f), new Vector2(300f, 26f)),
            "VIDEO GIFTS IN THIS COUNTDOWN", 16f, Palette.SteelLight.WithAlpha(0.8f));
        main.Watch_ads_text = UiKit.Text(UiKit.Box(card, "Watch_ads_text", UiKit.Top, new Vector2(0f, 382f), new Vector2(200f, 50f)),
            "0/5", 42f, Palette.GoldLight);

        var watch = UiKit.Box(card, WatchButton, UiKit.Bottom, new Vector2(0f, -34f), PlayArtSizes.Button);
        main.watch_ads_button = UiKit.IconButton(watch, art.OrangeButton, home.VideoIcon, HomeArtSizes.ButtonIcon, -66f, "WATCH", 36f, 22f);
        main.watch_ads_button.Clicked += main.Watch_buttomMainClick;
        main.watch_ads_Screen = cover;
    }

    private static void AddGiftShow(GameObject canvas, GameArt art, Main_st main)
    {
        var cover = PanelKit.Cover(canvas, "Gift_black_screen");
        var glow = UiKit.Box(cover, "Gift Show Glow", UiKit.Middle, ShowCentre, new Vector2(ShowGlow));
        PanelKit.MessageBandBeside(cover, Engine.WorldSetup.ReferenceHeight * 0.5f + ShowCentre.Y, ShowGlow);
        glow.AddComponent(new Image { Picture = art.SparkleDot, Color = Palette.Gold.WithAlpha(0.5f), RaycastTarget = false });
        glow.AddComponent(new PopIn { FromScale = 0.3f, Seconds = 0.5f });
        var box = UiKit.Box(cover, "Gift Show Box", UiKit.Middle, ShowCentre, new Vector2(HomeArtSizes.GiftBox * 1.3f, HomeArtSizes.GiftBox * 1.3f));
        UiKit.Picture(box, art.Home.GiftBox);
        box.AddComponent(new PopIn { FromScale = 0.4f, Seconds = 0.45f });
        // A tap anywhere (or Escape) ends the show early, as its time would.
        var dismiss = cover.AddComponent<Button>();
        dismiss.Clicked += main.Hide_Gift_Prticle;
        cover.AddComponent(new CloseOnEscape { Close = dismiss });
        main.Gift_black_screen = cover;
        main.gift_particle = Templates.EffectTemplates.GiftBurst(art, ShowCentre);
    }
}
