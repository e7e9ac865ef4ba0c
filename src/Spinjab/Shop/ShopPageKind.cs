namespace Spinjab.Shop;

/// <summary>How the knives of a shop page are unlocked.</summary>
internal enum ShopPageKind
{
    /// <summary>Bought with shells at the page's price, one chosen or one at random.</summary>
    Shells,

    /// <summary>One rewarded advert a knife.</summary>
    WatchVideo,

    /// <summary>Won by defeating boss targets.</summary>
    DefeatBoss,

    /// <summary>Won in the challenges.</summary>
    Challenge,
}
