using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Shop;

/// <summary>
/// Makes the shop's sideways page view a paged swiper. It sits on the object whose children are the pages. While the
/// pointer is held it records where the view is; once let go, the view eases a tenth of the way a frame onto the page
/// nearest that record. The page in view grows toward full size and the others shrink toward 0.8, and the shop is set
/// up for the page in view: its title, its price and which of the buttons and covers under the tiles show.
/// </summary>
public sealed class Swiper_Script : Component
{
    private const float Easing = 0.1f;

    // Following the random unlock's flashes, a page must be in view within the 0.2 s a flash lasts.
    private const float FollowEasing = 0.35f;
    private const float OtherPageScale = 0.8f;

    // A position exactly half a page from two pages counts for both; the allowance keeps that true when the half page
    // is not a round number in floating point.
    private const float HalfPageAllowance = 1e-6f;

    /// <summary>Carries the scrollbar of the page view, which runs from 0 (first page) to 1 (last page).</summary>
    public GameObject? scroll_barobj;

    /// <summary>The scrollbar's value as last recorded while the pointer was held.</summary>
    [NotCopied] public float scroll_position;

    /// <summary>The price on the random-unlock button.</summary>
    public Label? Unlock_Random_ButtonText;

    public GameObject? Unlock_RandomButton;

    /// <summary>The shells the shells-for-advert button offers.</summary>
    public Label? VideoAds_txt;

    /// <summary>Shown on the "Watch Video" pages.</summary>
    public GameObject? Video_Adsobj;

    /// <summary>The shells-for-advert button; shown on the price pages.</summary>
    public GameObject? getShellVideoObject;

    /// <summary>The price area; shown on the price pages.</summary>
    public GameObject? priseObj;

    /// <summary>Shown on the "Defeat Boss" pages.</summary>
    public GameObject? defeatBossObject;

    /// <summary>Shown on the "Challanges" pages.</summary>
    public GameObject? chllangeObj;

    /// <summary>Snapping and the page effects are on.</summary>
    public bool isswipe = true;

    [NotCopied] private Scrollbar? scrollbar;
    [NotCopied] private ShopPageKind pageKind;
    [NotCopied] private bool following;

    /// <summary>The page the shop was last set up for: the one in view, or the later of two exactly as near.</summary>
    [field: NotCopied] public int PageInView { get; private set; }

    private Scrollbar Scrollbar => scrollbar ??= scroll_barobj!.GetComponent<Scrollbar>()!;

    /// <summary>Moves the view <paramref name="pages"/> pages on from the page it is easing onto, as a drag there would.</summary>
    public void StepPages(int pages)
    {
        var count = ActivePageCount();
        if (count >= 2)
            EaseToPage((int)MathF.Round(scroll_position * (count - 1)) + pages);
    }

    /// <summary>Eases the view onto <paramref name="page"/>, as a drag let go there would.</summary>
    public void EaseToPage(int page)
    {
        following = false;
        SnapTargetTo(page);
    }

    /// <summary>Brings <paramref name="page"/> into view quickly, and eases onto it from then on.</summary>
    public void FollowPage(int page)
    {
        following = true;
        SnapTargetTo(page);
    }

    private void SnapTargetTo(int page)
    {
        var count = ActivePageCount();
        if (count >= 2)
            scroll_position = Math.Clamp(page, 0, count - 1) / (float)(count - 1);
    }

    protected override void OnUpdate()
    {
        var count = ActivePageCount();
        if (!isswipe || count < 2)
            return;
        var step = 1f / (count - 1);
        var halfPage = step * 0.5f + HalfPageAllowance;

        if (World.Input.PointerHeld)
        {
            following = false;
            scroll_position = Scrollbar.Value;
        }
        else
        {
            var easing = following ? FollowEasing : Easing;
            var value = Scrollbar.Value;
            for (var i = 0; i < count; i++)
            {
                if (MathF.Abs(scroll_position - step * i) > halfPage)
                    continue;
                value += (step * i - value) * easing;
                Scrollbar.Value = value;
            }
        }

        var pages = GameObject.Children;
        for (var i = 0; i < count; i++)
        {
            if (MathF.Abs(scroll_position - step * i) > halfPage)
                continue;
            ScaleToward(pages[i], 1f);
            Configure(i);
            for (var j = 0; j < count; j++)
            {
                if (j != i)
                    ScaleToward(pages[j], OtherPageScale);
            }
        }
    }

    private int ActivePageCount()
    {
        var pages = GameObject.Children;
        var count = 0;
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].ActiveSelf)
                count++;
        }
        return count;
    }

    private static void ScaleToward(GameObject page, float size)
    {
        var scale = page.LocalScale;
        page.LocalScale = new Vector3(scale.X + (size - scale.X) * Easing, scale.Y + (size - scale.Y) * Easing, 0f);
    }

    /// <summary>Sets the shop up for the page in view.</summary>
    private void Configure(int page)
    {
        PageInView = page;
        if (ShopPageGroup.Of(page) is not { } group)
            return;
        var shop = Knife_Shope_Home.instance!;
        shop.currentPageText!.Text = group.Title;
        if (group.Kind == ShopPageKind.Shells)
        {
            VideoAds_txt!.Text = group.PriceText;
            Unlock_Random_ButtonText!.Text = group.PriceText;
            shop.Unlock_Random_Amt = group.Price;
        }
        else if (group.Kind is ShopPageKind.DefeatBoss or ShopPageKind.Challenge)
        {
            Unlock_RandomButton!.SetActive(false);
        }
        Video_Adsobj!.SetActive(group.Kind == ShopPageKind.WatchVideo);
        getShellVideoObject!.SetActive(group.Kind == ShopPageKind.Shells);
        priseObj!.SetActive(group.Kind == ShopPageKind.Shells);
        pageKind = group.Kind;
        ShowPageCovers();
    }

    /// <summary>The cover of a won-knives page tells how its knives are won, over the action button. It steps aside
    /// while one of its knives that is already the player's is selected, so that "Play" can equip a won knife from its
    /// own page.</summary>
    public void ShowPageCovers()
    {
        var shop = Knife_Shope_Home.instance!;
        defeatBossObject!.SetActive(pageKind == ShopPageKind.DefeatBoss && !shop.SelectedKnifeIsUnlockedIn(shop.BossesDefted_UnlockKnife));
        chllangeObj!.SetActive(pageKind == ShopPageKind.Challenge && !shop.SelectedKnifeIsUnlockedIn(shop.Challges_UnlockKnife));
    }
}
