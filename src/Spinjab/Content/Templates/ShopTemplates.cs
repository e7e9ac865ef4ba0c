using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Content.Templates;

/// <summary>
/// The knife shop on the persistent root: the catalogue, the tile template and the shop's screen, hidden until the home
/// screen opens it. From the top: the close button, the title and the shells; the equipped knife in its spotlight; the
/// page title; the nineteen pages of six tiles, swiped sideways, with the bar that shows which page is in view; the
/// action button; and under it what the page group offers: the random unlock and shells for an advert on the price
/// pages, a line about adverts on the video pages, and on the boss and challenge pages a cover saying how their knives
/// are won, over the action button.
/// </summary>
internal static class ShopTemplates
{
    /// <summary>
    /// Sets the strip's width, the number of page containers and the size of the bar's handle
    /// together, so they cannot disagree.
    /// </summary>
    public const int PageCount = 19;
    public const string CloseButton = "Shop_Close_Button";
    public const string RandomUnlockButton = "Unlock_RandomButton";
    public const string ShellsForAdvertButton = "getShellVideoObject";
    private const string PageView = "Shop_Page_View";

    private const float PageWidth = 540f;
    private const float PageViewTop = 326f;
    private const float PageViewHeight = 316f;
    private const float PageTitleMiddle = 302f;
    private const float ArrowDiameter = 44f;
    private const float ArrowInset = 40f;
    private const float PagerTop = 648f;
    private const float PagerHeight = 22f;
    private const float PagerSlot = 16f;
    private const float ActionTop = 676f;
    private const float OfferRowTop = 784f;
    private static readonly Vector2 ActionSize = new(300f, 92f);
    private static readonly Color Dim = new(0.5f, 0.52f, 0.6f);

    public static void AddShop(GameObject root, GameArt art, SoundBank sounds)
    {
        var panel = UiKit.Canvas("Shop", sortOrder: 500);
        panel.GetComponent<Canvas>()!.CoversView = true;
        // The shop is a screen of its own: it fades in over the home screen, as the panels arrive.
        panel.AddComponent<PanelArrival>();
        panel.SetParent(root);
        panel.SetActive(false);
        // The night sky of the home screen, dimmed, so the tiles and buttons stand out from it.
        UiKit.Fill(panel, "Shop Background").AddComponent(new Image { Picture = art.Night, Color = Dim });

        var shop = new Knife_Shope_Home
        {
            shopUIParent = panel,
            shop_KnifeLst = KnifeTemplates.Catalogue(art, sounds),
            onUnlocksfx = sounds.Unlock,
            RandomUnlockSfx = sounds.Click,
            knifeShopItemPrefab = Tile(art),
        };
        Header(panel, art, shop);
        Showcase(panel, art);
        shop.currentPageText = UiKit.Text(UiKit.Box(panel, "currentPageText", UiKit.Top, new Vector2(0f, 280f), new Vector2(360f, 44f)),
            "Draggers", 38f, Palette.GoldLight);
        var swiper = Pages(panel, shop);
        shop.pageSwiper = swiper;
        Pager(panel, art, swiper);
        ActionButton(panel, art, shop);
        OfferRow(panel, art, shop, swiper);
        swiper.defeatBossObject = PageCover(panel, art, "defeatBossObject", art.Bosses[0], "DEFEAT BOSSES", "Every boss you beat", "wins one of these knives");
        swiper.chllangeObj = PageCover(panel, art, "chllangeObj", art.Trophy, "WIN CHALLENGES", "Every challenge you win", "unlocks one of these knives");

        panel.AddComponent<PagingKeys>().Stepped += swiper.StepPages;
        root.AddComponent(shop);
    }

    private static void Header(GameObject panel, GameArt art, Knife_Shope_Home shop)
    {
        var close = UiKit.RoundButton(panel, CloseButton, UiKit.TopLeft, new Vector2(52f, 52f), HomeArtSizes.SmallRoundButton,
            art.Home.CloseButton, art.Home.CloseIcon, HomeArtSizes.SmallRoundIcon);
        close.Clicked += shop.CloseShop;
        panel.AddComponent(new CloseOnEscape { Close = close });

        UiKit.Text(UiKit.Box(panel, "Shop Title", UiKit.Top, new Vector2(0f, 26f), new Vector2(260f, 60f)), "KNIVES", 38f, Palette.Gold);

        var chip = UiKit.Box(panel, "Shop Shells", UiKit.TopRight, new Vector2(-18f, 24f), new Vector2(176f, 60f));
        UiKit.Picture(chip, art.Chip);
        UiKit.Picture(UiKit.Box(chip, "Shop Shell Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f)), art.Shell);
        var shells = UiKit.Text(UiKit.Box(chip, "Shop_Shells_txt", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(104f, 44f)),
            "0", 30f, Palette.GoldLight, TextAlignment.Right);
        shells.GameObject.AddComponent(new CountingLabel { Count = static () => GameManager.Apple });
    }

    private static void Showcase(GameObject panel, GameArt art)
    {
        var stage = UiKit.Box(panel, "Equipped Showcase", UiKit.Top, new Vector2(0f, 92f), ShopArt.ShowcaseSize);
        UiKit.Picture(stage, art.ShopShowcase);
        UiKit.Text(UiKit.Box(stage, "Equipped Caption", UiKit.Top, new Vector2(0f, 14f), new Vector2(300f, 28f)), "EQUIPPED", 20f, Palette.SteelLight)
            .ShadowColor = null;
        // Messages show over the lower part of the showcase: it is only a picture, and lies clear of every control.
        PanelKit.MessageBand(stage, new Vector2(0f, ShopArt.ShowcaseSize.Y - 76f), new Vector2(ShopArt.ShowcaseSize.X, 68f));
        var knife = UiKit.Box(stage, "Equipped Knife", UiKit.Middle, new Vector2(0f, 12f), new Vector2(52f, 208f));
        knife.LocalRotation = -62f;
        UiKit.Picture(knife, art.Knives[0]);
        knife.AddComponent<EquippedKnifeImage>();
    }

    /// <summary>The page view: a window onto a strip of nineteen pages one view wide, with the page bar under it.</summary>
    private static Swiper_Script Pages(GameObject panel, Knife_Shope_Home shop)
    {
        var view = UiKit.Box(panel, PageView, UiKit.Top, new Vector2(0f, PageViewTop), new Vector2(PageWidth, PageViewHeight));
        var scroll = view.AddComponent<ScrollView>();
        var content = new GameObject("shop_Page_ScrollContent");
        content.SetParent(view);
        scroll.Content = content.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0f),
            AnchorMax = new Vector2(0f, 1f),
            Pivot = new Vector2(0f, 0.5f),
            SizeDelta = new Vector2(PageWidth * PageCount, 0f),
        });
        shop.shop_Page_ScrollContent = content;
        for (var page = 0; page < PageCount; page++)
        {
            var container = new GameObject($"Page {page}");
            container.SetParent(content);
            container.AddComponent(new RectTransform
            {
                AnchorMin = new Vector2(0f, 0f),
                AnchorMax = new Vector2(0f, 1f),
                AnchoredPosition = new Vector2(PageWidth * (page + 0.5f), 0f),
                SizeDelta = new Vector2(PageWidth, 0f),
            });
            container.AddComponent(new TileGrid { CellSize = ShopArt.TileSize, Spacing = new Vector2(16f, 14f) });
            shop.allParentofShopItemList.Add(container);
            shop.shopPagePosList.Add((int)(-PageWidth * page));
        }

        // The bar is drawn as the pager's dots (see Pager): one slot a page, so dragging along the dots scrubs the pages.
        var bar = UiKit.Box(panel, "Shop Page Bar", UiKit.Top, new Vector2(0f, PagerTop), new Vector2(PagerSlot * PageCount, PagerHeight));
        scroll.HorizontalScrollbar = bar.AddComponent(new Scrollbar
        {
            HandleSize = 1f / PageCount,
            TrackColor = Color.Clear,
            HandleColor = Color.Clear,
        });
        var swiper = content.AddComponent(new Swiper_Script { scroll_barobj = bar });
        content.AddComponent(new OffscreenPages { View = scroll });
        return swiper;
    }

    /// <summary>Where the player is among the pages: a dot a page under the tiles with the count at the right, and the
    /// arrows either side of the page title.</summary>
    private static void Pager(GameObject panel, GameArt art, Swiper_Script swiper)
    {
        var pager = UiKit.Box(panel, "Shop Pager", UiKit.Top, new Vector2(0f, PagerTop), new Vector2(PagerSlot * PageCount, PagerHeight));
        var component = new ShopPager
        {
            Swiper = swiper,
            Lit = Palette.Gold,
            InGroup = Palette.SteelDark,
            Dim = Palette.PanelBorder.WithAlpha(0.8f),
        };
        for (var page = 0; page < PageCount; page++)
        {
            var dot = UiKit.Box(pager, $"Shop Page Dot {page + 1}", new Vector2(0f, 0.5f), new Vector2(PagerSlot * (page + 0.5f), 0f), new Vector2(9f));
            // Centred on its slot, so that the lit dot grows about the same point.
            dot.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
            component.Dots.Add(UiKit.Fill(dot, Palette.PanelBorder, cornerRadius: 4.5f));
        }
        component.Count = UiKit.Text(UiKit.Box(panel, "Shop Page Count", UiKit.TopRight, new Vector2(-14f, PagerTop), new Vector2(80f, PagerHeight)),
            "1 / 19", 20f, Palette.SteelLight, TextAlignment.Right);
        component.Count.ShadowColor = null;

        var home = art.Home;
        var middle = new Vector2(0f, PageTitleMiddle);
        component.Back = UiKit.RoundButton(panel, "Shop_Page_Back", UiKit.TopLeft, middle + new Vector2(ArrowInset, 0f), ArrowDiameter,
            home.ArrowButton, home.BackIcon, HomeArtSizes.SmallRoundIcon * ArrowDiameter / HomeArtSizes.SmallRoundButton);
        component.Back.Clicked += component.ShowPreviousPage;
        component.Next = UiKit.RoundButton(panel, "Shop_Page_Next", UiKit.TopRight, middle - new Vector2(ArrowInset, 0f), ArrowDiameter,
            home.ArrowButton, home.NextIcon, HomeArtSizes.SmallRoundIcon * ArrowDiameter / HomeArtSizes.SmallRoundButton);
        component.Next.Clicked += component.ShowNextPage;
        pager.AddComponent(component);
    }

    private static void ActionButton(GameObject panel, GameArt art, Knife_Shope_Home shop)
    {
        var action = UiKit.Box(panel, "unlock_Button", UiKit.Top, new Vector2(0f, ActionTop), ActionSize);
        UiKit.Button(action, art.GreenButton).Clicked += shop.UnlockSelectedKnife;
        action.AddComponent(new KeyShortcut { Key = Key.Enter }).Pressed += shop.UnlockSelectedKnife;
        shop.unlock_Button = action;
        shop.Unlock_Button_txt = UiKit.Text(UiKit.Box(action, "Unlock_Button_txt", UiKit.Middle, new Vector2(0f, -4f), new Vector2(150f, 60f)),
            Knife_Shope_Home.PlayCaption, 40f, Color.White);

        var price = UiKit.Box(action, "Unlock_Price", UiKit.Middle, new Vector2(68f, -4f), new Vector2(124f, 60f));
        UiKit.Picture(UiKit.Box(price, "Unlock_Price Shell", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(38f, 38f)), art.Shell);
        var amount = UiKit.Text(UiKit.Box(price, "Unlock_Price_txt", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(74f, 50f)),
            "", 36f, Palette.GoldLight, TextAlignment.Left);
        price.SetActive(false);
        shop.actionPrice = price.AddComponent(new ActionPrice
        {
            Caption = shop.Unlock_Button_txt.GetComponent<RectTransform>(),
            Amount = amount,
            CaptionShift = 62f,
        });
    }

    /// <summary>The row under the action button: the random unlock and shells for an advert on the price pages, a line
    /// about adverts on the video pages.</summary>
    private static void OfferRow(GameObject panel, GameArt art, Knife_Shope_Home shop, Swiper_Script swiper)
    {
        // Half a button plus 6 to either side of the middle leaves a gap of 12 between the two
        // buttons, whatever their width.
        var offset = ShopArt.WideButtonSize.X * 0.5f + 6f;

        // The random-unlock button is the price area itself, so it comes back with the price pages.
        var random = UiKit.Box(panel, RandomUnlockButton, UiKit.Top, new Vector2(-offset, OfferRowTop), ShopArt.WideButtonSize);
        UiKit.Button(random, art.ShopRandomButton).Clicked += shop.UnlockRandomKnife;
        Icon(random, art.DiceIcon, new Vector2(-80f, -4f));
        UiKit.Text(UiKit.Box(random, "Random Caption", UiKit.Middle, new Vector2(24f, -22f), new Vector2(160f, 30f)), "RANDOM", 24f, Color.White);
        var price = PriceLine(random, art, "Unlock_Random_ButtonText", "");
        // Both fields hold the same object, so hiding or showing it through one does so for the
        // other.
        swiper.Unlock_RandomButton = random;
        swiper.priseObj = random;
        swiper.Unlock_Random_ButtonText = price;
        // The swiper and the shop share this one label: text written by either replaces what the
        // other wrote.
        shop.currentPrise = price;

        var video = UiKit.Box(panel, ShellsForAdvertButton, UiKit.Top, new Vector2(offset, OfferRowTop), ShopArt.WideButtonSize);
        UiKit.Button(video, art.ShopVideoButton).Clicked += shop.GetShellReward;
        Icon(video, art.Home.VideoIcon, new Vector2(-80f, -4f));
        UiKit.Text(UiKit.Box(video, "Video Caption", UiKit.Middle, new Vector2(24f, -22f), new Vector2(160f, 30f)), "FREE", 24f, Color.White);
        swiper.getShellVideoObject = video;
        swiper.VideoAds_txt = PriceLine(video, art, "VideoAds_txt", "+");

        var hint = UiKit.Box(panel, "Video_Adsobj", UiKit.Top, new Vector2(0f, OfferRowTop + 10f), new Vector2(480f, 72f));
        UiKit.Fill(hint, Palette.PanelTop.WithAlpha(0.9f), cornerRadius: 36f);
        Icon(hint, art.Home.VideoIcon, new Vector2(-190f, 0f));
        UiKit.Text(UiKit.Box(hint, "Video Hint", UiKit.Middle, new Vector2(26f, 0f), new Vector2(390f, 40f)),
            "One short video unlocks a knife", 23f, Palette.SteelLight);
        // The hint uses the same row as the two buttons, so it starts hidden and the row is built
        // as the price pages need it.
        hint.SetActive(false);
        swiper.Video_Adsobj = hint;
    }

    /// <summary>A shell and an amount on the lower half of a wide button; <paramref name="sign"/> goes before the shell.</summary>
    private static Label PriceLine(GameObject button, GameArt art, string labelName, string sign)
    {
        // An empty sign adds no object at all: the random unlock shows a plain price, while the
        // advert button shows "+" before what it gives.
        if (sign.Length > 0)
            UiKit.Text(UiKit.Box(button, labelName + " Sign", UiKit.Middle, new Vector2(-26f, 14f), new Vector2(24f, 36f)), sign, 30f, Palette.GoldLight);
        UiKit.Picture(UiKit.Box(button, labelName + " Shell", UiKit.Middle, new Vector2(-2f, 14f), new Vector2(32f, 32f)), art.Shell);
        // Left-aligned, so the amount stays beside the shell however many digits it has.
        return UiKit.Text(UiKit.Box(button, labelName, UiKit.Middle, new Vector2(52f, 14f), new Vector2(80f, 36f)),
            "100", 30f, Palette.GoldLight, TextAlignment.Left);
    }

    /// <summary>A hidden card over the action button and the row under it, saying how the knives of the page are won.</summary>
    private static GameObject PageCover(GameObject panel, GameArt art, string name, Picture emblem, string title, string line, string secondLine)
    {
        var cover = UiKit.Box(panel, name, UiKit.Top, new Vector2(0f, ActionTop - 6f), ShopArt.PageCoverSize);
        // The card takes presses itself, so a click on it does not reach the buttons it covers.
        UiKit.Picture(cover, art.ShopCoverPanel, takesPresses: true);
        UiKit.Picture(UiKit.Box(cover, name + " Emblem", new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(128f, 128f)), emblem);
        // The texts are centred 72 right of the middle to clear the emblem, which takes up 28 to
        // 156 from the left edge.
        UiKit.Text(UiKit.Box(cover, name + " Title", new Vector2(0.5f), new Vector2(72f, -34f), new Vector2(320f, 48f)), title, 32f, Palette.Gold);
        UiKit.Text(UiKit.Box(cover, name + " Line", new Vector2(0.5f), new Vector2(72f, 10f), new Vector2(320f, 30f)), line, 22f, Palette.SteelLight);
        UiKit.Text(UiKit.Box(cover, name + " Second Line", new Vector2(0.5f), new Vector2(72f, 40f), new Vector2(320f, 30f)), secondLine, 22f, Palette.SteelLight);
        cover.SetActive(false);
        return cover;
    }

    private static void Icon(GameObject parent, Picture picture, Vector2 offset) =>
        UiKit.Picture(UiKit.Box(parent, parent.Name + " Icon", UiKit.Middle, offset, new Vector2(ShopArt.IconSize)), picture);

    /// <summary>
    /// Builds the one tile that the shop receives as its template; the page containers are left
    /// empty here. The knife comes first, then the lock cover, then the selection frame, so each
    /// lies over the one before.
    /// </summary>
    private static GameObject Tile(GameArt art)
    {
        var tile = new GameObject("Shop Item");
        tile.AddComponent(new RectTransform { SizeDelta = ShopArt.TileSize });
        tile.AddComponent(new Image { Picture = art.ShopTile });
        var button = tile.AddComponent<Button>();
        var knife = UiKit.Box(tile, "knife_Image", UiKit.Middle, Vector2.Zero, new Vector2(34f, 136f));
        knife.LocalRotation = -40f;
        var knifeImage = UiKit.Picture(knife, art.Knives[0]);
        var cover = UiKit.Fill(tile, "back_Image");
        // The cover and the frame fill the tile, so both are kept out of press detection and leave
        // presses to the button beneath.
        var coverImage = cover.AddComponent(new Image { Picture = art.ShopLockCover, RaycastTarget = false });
        var select = UiKit.Fill(tile, "select_Iamge");
        select.AddComponent(new Image { Picture = art.ShopSelectFrame, RaycastTarget = false });
        select.SetActive(false);
        var item = tile.AddComponent(new Shope_Item { knife_Image = knifeImage, select_Iamge = select, back_Image = coverImage });
        button.Clicked += item.OnClick;
        return tile;
    }
}
