using System.Globalization;
using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Shop;

/// <summary>
/// Tells the player where they are among the shop's pages: a dot for every page, the one in view lit and larger and the
/// rest of its page group brighter than the others, the count ("7 / 19"), and the arrows that turn the pages, each
/// greyed out at its end. It follows the page the swiper has set the shop up for.
/// </summary>
public sealed class ShopPager : Component
{
    private const float DotSize = 9f;
    private const float LitDotSize = 15f;

    public Swiper_Script? Swiper;

    /// <summary>One dot a page, in page order.</summary>
    public List<Image> Dots = [];

    public Label? Count;

    public Button? Back;

    public Button? Next;

    public Color Lit;

    public Color InGroup;

    public Color Dim;

    [NotCopied] private string[] counts = [];
    private int shown = -1;

    /// <summary>The back arrow.</summary>
    public void ShowPreviousPage() => Swiper!.StepPages(-1);

    /// <summary>The next arrow.</summary>
    public void ShowNextPage() => Swiper!.StepPages(1);

    protected override void OnStart()
    {
        counts = new string[Dots.Count];
        for (var i = 0; i < counts.Length; i++)
            counts[i] = string.Create(CultureInfo.InvariantCulture, $"{i + 1} / {counts.Length}");
    }

    protected override void OnUpdate()
    {
        var page = Swiper!.PageInView;
        if (page == shown || (uint)page >= (uint)Dots.Count)
            return;
        shown = page;
        var group = ShopPageGroup.Of(page);
        for (var i = 0; i < Dots.Count; i++)
        {
            var lit = i == page;
            Dots[i].Color = lit ? Lit : ShopPageGroup.Of(i) == group ? InGroup : Dim;
            Dots[i].GetComponent<RectTransform>()!.SizeDelta = new Vector2(lit ? LitDotSize : DotSize);
            Dots[i].CornerRadius = (lit ? LitDotSize : DotSize) * 0.5f;
        }
        Count!.Text = counts[page];
        Back!.Interactable = page > 0;
        Next!.Interactable = page < Dots.Count - 1;
    }
}
