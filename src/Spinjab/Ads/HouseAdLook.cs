using System.Numerics;
using Spinjab.Content;
using Spinjab.Content.Art;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Home;
using Spinjab.Shop;

namespace Spinjab.Ads;

/// <summary>
/// The house adverts, painted in the game's own style: the night sky washed with the campaign's colour, a burst of light
/// behind a picture of the feature (a fan of knives for the shop, a target stuck with knives for the challenges, a gift
/// box among shells for the daily gift), the headline and a candy call-to-action button. The banner says the same in one
/// line with a small button. Successive adverts promote the shop, the challenges and the daily gift in turn.
/// </summary>
internal sealed class HouseAdLook : IHouseAdLook
{
    /// <summary>Where the feature's picture is centred, in pixels from the top of the view.</summary>
    private const float PictureCentre = 360f;

    private static readonly Color[] ChallengeColors = [Palette.Pink, Palette.Orange, Palette.Gold, Palette.Green, Palette.Blue, Palette.PinkLight];

    private readonly GameArt art = GameArt.Shared;
    private readonly HouseAdArt advertArt = HouseAdArt.Shared;

    /// <summary>A screen an advert led to while the player was in the play scene.</summary>
    private HouseAdCampaign? waitingForHome;

    /// <summary>On the home screen what an advert promotes opens at once, on top. A press in the play scene never
    /// opens anything over the run (nor over the continue offer, whose second would run out beneath it): the player
    /// finds the screen open when they next come home.</summary>
    public void FollowCallToAction(HouseAdCreative creative)
    {
        var campaign = HouseAdCampaign.For(creative.Serial);
        if (Main_st.Instance.Exists())
            Open(campaign, Main_st.Instance);
        else
            waitingForHome = campaign;
    }

    /// <summary>Opens the screen an advert led to while the player was away from home; the home screen asks as it starts.</summary>
    public void FollowWaiting(Main_st home)
    {
        if (waitingForHome is not { } campaign)
            return;
        waitingForHome = null;
        Open(campaign, home);
    }

    /// <summary>Opens what <paramref name="campaign"/> promotes, after closing whatever covers the home screen, so that
    /// it is what the player sees.</summary>
    private static void Open(HouseAdCampaign campaign, Main_st home)
    {
        home.ClosePanels();
        var shop = Knife_Shope_Home.instance;
        if (campaign == HouseAdCampaign.Shop)
        {
            shop?.show_Shop();
            return;
        }
        shop?.shopUIParent?.SetActive(false);
        if (campaign == HouseAdCampaign.Challenges)
            home.OpenChallange_Ui_Screen();
        else
            home.Gift_btn?.GetComponent<GiftButton>()?.Press();
    }

    public GameObject FullScreen(HouseAdCreative creative)
    {
        var campaign = HouseAdCampaign.For(creative.Serial);
        var root = new GameObject("House advert look");
        UiKit.Picture(UiKit.Fill(root, "Sky"), art.Night);
        UiKit.Fill(UiKit.Fill(root, "Wash"), campaign.Accent.WithAlpha(0.16f));
        Light(root, "Rays", advertArt.Rays, 760f, campaign.Accent.WithAlpha(0.32f));
        Light(root, "Glow", advertArt.Glow, 560f, Color.Lerp(campaign.Accent, Color.White, 0.3f).WithAlpha(0.5f));

        if (campaign == HouseAdCampaign.Shop)
            KnifeFan(root);
        else if (campaign == HouseAdCampaign.Challenges)
            TargetWithKnives(root);
        else
            GiftAmongShells(root);

        UiKit.Text(UiKit.Box(root, "Brand", UiKit.Top, new Vector2(0f, 104f), new Vector2(400f, 40f)), "SPINJAB", 30f, Palette.Gold);
        UiKit.Text(UiKit.Box(root, "Headline", UiKit.Top, new Vector2(0f, 584f), new Vector2(520f, 72f)), campaign.Headline, 60f, Color.White);
        UiKit.Text(UiKit.Box(root, "Tagline", UiKit.Top, new Vector2(0f, 652f), new Vector2(520f, 52f)), campaign.Tagline, 40f,
            Color.Lerp(campaign.Accent, Color.White, 0.4f));
        UiKit.Text(UiKit.Box(root, "Line", UiKit.Top, new Vector2(0f, 712f), new Vector2(520f, 32f)), campaign.Line, 22f, Palette.SteelLight);
        var action = UiKit.Box(root, "Call to action", UiKit.Top, new Vector2(0f, 784f), HouseAdArt.BigButtonSize);
        UiKit.Button(action, advertArt.BigButton(campaign.Button), campaign.Action, 32f);
        UiKit.Text(UiKit.Box(root, "Fine print", UiKit.Top, new Vector2(0f, 904f), new Vector2(500f, 24f)), "A Spinjab house advert", 15f,
            Color.White.WithAlpha(0.5f));
        return root;
    }

    public GameObject Banner(HouseAdCreative creative)
    {
        var campaign = HouseAdCampaign.For(creative.Serial);
        var root = new GameObject("House banner look");
        UiKit.Fill(UiKit.Fill(root, "Base"), Palette.NightMid);
        UiKit.Fill(root, "Sheen").AddComponent(new Image { Picture = advertArt.Sheen, Color = campaign.Accent.WithAlpha(0.5f), RaycastTarget = false });
        var edge = UiKit.Fill(root, "Edge").GetComponent<RectTransform>()!;
        edge.AnchorMax = new Vector2(1f, 0f);
        edge.SizeDelta = new Vector2(0f, 2f);
        UiKit.Fill(edge.GameObject, Palette.Gold.WithAlpha(0.85f));

        var icon = UiKit.Box(root, "Icon", new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(44f, 44f));
        BannerIcon(icon, campaign);
        UiKit.Text(UiKit.Box(root, "Title", new Vector2(0f, 0.5f), new Vector2(94f, -10f), new Vector2(316f, 24f)), campaign.BannerTitle, 19f,
            Color.White, TextAlignment.Left);
        UiKit.Text(UiKit.Box(root, "Line", new Vector2(0f, 0.5f), new Vector2(94f, 11f), new Vector2(316f, 20f)), campaign.BannerLine, 14f,
            Palette.SteelLight, TextAlignment.Left);
        var action = UiKit.Box(root, "Call to action", new Vector2(1f, 0.5f), new Vector2(-8f, 1f), HouseAdArt.SmallButtonSize);
        UiKit.Button(action, advertArt.SmallButton(campaign.Button), campaign.BannerAction, 19f);
        return root;
    }

    private void BannerIcon(GameObject icon, HouseAdCampaign campaign)
    {
        if (campaign == HouseAdCampaign.Shop)
            At(icon, "Knife", new Vector2(22f, 22f), new Vector2(14f, 56f), art.Knife, -35f, anchor: Vector2.Zero);
        else if (campaign == HouseAdCampaign.Challenges)
            UiKit.Picture(UiKit.Fill(icon, "Target"), art.Target);
        else
            UiKit.Picture(UiKit.Fill(icon, "Gift"), advertArt.Gift);
    }

    private void KnifeFan(GameObject root)
    {
        var knives = advertArt.ShopKnives;
        for (var i = 0; i < knives.Count; i++)
        {
            var spread = i - (knives.Count - 1) / 2f;
            // Each knife turns about its pommel, so the fan opens from one point.
            var knife = UiKit.Box(root, "Fan Knife", UiKit.Top, new Vector2(0f, 0f), new Vector2(66f, 264f));
            var rect = knife.GetComponent<RectTransform>()!;
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(spread * 6f, PictureCentre + 140f);
            knife.LocalRotation = -spread * 17f;
            UiKit.Picture(knife, knives[i]);
        }
        var badge = At(root, "Count Badge", new Vector2(150f, 220f), new Vector2(116f, 116f), null, 12f);
        UiKit.Fill(badge, Palette.Gold, cornerRadius: 58f);
        UiKit.Fill(UiKit.Box(badge, "Count Badge Ring", UiKit.Middle, Vector2.Zero, new Vector2(100f, 100f)), Palette.GoldLight.WithAlpha(0.35f), 50f);
        UiKit.Text(UiKit.Box(badge, "Count", UiKit.Middle, new Vector2(0f, -8f), new Vector2(110f, 46f)), "114", 42f, Palette.GoldOutline);
        UiKit.Text(UiKit.Box(badge, "Count Unit", UiKit.Middle, new Vector2(0f, 26f), new Vector2(110f, 20f)), "KNIVES", 16f, Palette.GoldOutline);
        Sparkles(root);
    }

    private void TargetWithKnives(GameObject root)
    {
        const float radius = 130f;
        const float knifeLength = 130f;
        var centre = new Vector2(0f, PictureCentre - 30f);
        // Knives thrown in from all sides, as in play: each tip a quarter of the knife's length inside the wood.
        foreach (var angle in (ReadOnlySpan<float>)[40f, -40f, 150f, -158f])
        {
            var direction = new Vector2(-MathF.Sin(angle * MathF.PI / 180f), MathF.Cos(angle * MathF.PI / 180f));
            var at = centre + direction * (radius + knifeLength * 0.25f);
            At(root, "Stuck Knife", at, new Vector2(knifeLength / 4f, knifeLength), art.Knife, -angle);
        }
        At(root, "Target", centre, new Vector2(radius * 2f), art.Target, 0f);
        for (var i = 0; i < ChallengeColors.Length; i++)
        {
            var badge = At(root, "Challenge Badge", new Vector2((i - 2.5f) * 64f, PictureCentre + 180f), new Vector2(50f, 50f), null, 0f);
            UiKit.Fill(badge, ChallengeColors[i], cornerRadius: 25f);
            UiKit.Text(UiKit.Fill(badge, "Challenge Number"), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26f, Color.White);
        }
        Sparkles(root);
    }

    private void GiftAmongShells(GameObject root)
    {
        ReadOnlySpan<Vector4> shells =
        [
            new(-178f, 250f, 72f, -18f), new(168f, 214f, 86f, 14f), new(-150f, 492f, 60f, 22f),
            new(180f, 470f, 68f, -10f), new(-66f, 168f, 46f, 8f), new(96f, 540f, 52f, -25f),
        ];
        foreach (var shell in shells)
            At(root, "Shell", new Vector2(shell.X, shell.Y), new Vector2(shell.Z), art.Shell, shell.W);
        At(root, "Gift", new Vector2(0f, PictureCentre + 10f), new Vector2(320f, 320f), advertArt.Gift, 0f);
        Sparkles(root);
    }

    private void Sparkles(GameObject root)
    {
        At(root, "Sparkle", new Vector2(-182f, 176f), new Vector2(54f), advertArt.Sparkle, 0f).GetComponent<Image>()!.Color = Palette.GoldLight;
        At(root, "Sparkle", new Vector2(196f, 392f), new Vector2(36f), advertArt.Sparkle, 0f).GetComponent<Image>()!.Color = Palette.GoldLight;
        At(root, "Sparkle", new Vector2(-120f, 560f), new Vector2(28f), advertArt.Sparkle, 0f).GetComponent<Image>()!.Color = Color.White;
    }

    private static void Light(GameObject root, string name, Picture picture, float size, Color color) =>
        At(root, name, new Vector2(0f, PictureCentre), new Vector2(size), picture, 0f).GetComponent<Image>()!.Color = color;

    /// <summary>A box centred on <paramref name="centre"/> (from the top middle of its parent, or from
    /// <paramref name="anchor"/> when given), turned about its centre, showing <paramref name="picture"/> if there is one.</summary>
    private static GameObject At(GameObject parent, string name, Vector2 centre, Vector2 size, Picture? picture, float rotation, Vector2? anchor = null)
    {
        var box = UiKit.Box(parent, name, anchor ?? UiKit.Top, centre, size);
        box.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        box.LocalRotation = rotation;
        if (picture is not null)
            UiKit.Picture(box, picture);
        return box;
    }
}
