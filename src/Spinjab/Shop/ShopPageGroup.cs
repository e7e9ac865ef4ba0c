namespace Spinjab.Shop;

/// <summary>What a run of shop pages is about: the title over it, and how its knives are unlocked, which decides what
/// the shop shows under the tiles.</summary>
internal sealed record ShopPageGroup(int FirstPage, int LastPage, string Title, ShopPageKind Kind, int Price = 0)
{
    /// <summary>The nineteen pages of the shop, six knives a page, in catalogue order.</summary>
    public static IReadOnlyList<ShopPageGroup> All { get; } =
    [
        new(0, 3, "Draggers", ShopPageKind.Shells, 100),
        new(4, 6, "Knifes", ShopPageKind.Shells, 250),
        new(7, 9, "Special", ShopPageKind.Shells, 500),
        new(10, 12, "Watch Video", ShopPageKind.WatchVideo),
        new(13, 15, "Defeat Boss", ShopPageKind.DefeatBoss),
        new(16, 18, "Challanges", ShopPageKind.Challenge),
    ];

    /// <summary>The price as the price labels show it.</summary>
    public string PriceText { get; } = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The group of the page tile <paramref name="tile"/> lies on; none past the last page.</summary>
    public static ShopPageGroup? OfTile(int tile) => IndexOfTile(tile) is { } i ? All[i] : null;

    /// <summary>The page that shows tile <paramref name="tile"/>.</summary>
    public static int PageOfTile(int tile) => tile / Knife_Shope_Home.TilesPerPage;

    /// <summary>The place in <see cref="All"/> of the group tile <paramref name="tile"/> lies on; none past the last page.</summary>
    public static int? IndexOfTile(int tile) => tile < 0 ? null : IndexOf(PageOfTile(tile));

    /// <summary>The group of <paramref name="page"/>; none past the last page.</summary>
    public static ShopPageGroup? Of(int page) => IndexOf(page) is { } i ? All[i] : null;

    private static int? IndexOf(int page)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (page >= All[i].FirstPage && page <= All[i].LastPage)
                return i;
        }
        return null;
    }
}
