namespace Spinjab.Shop;

/// <summary>What the shop's action button does for a tile, decided by the tile's own knife and page group, never by the
/// page in view: play a knife that is the player's, buy a locked one at its group's price, watch an advert for one of
/// the video pages, or nothing for a knife that is only won in play (bosses and challenges).</summary>
internal readonly record struct KnifeOffer(KnifeOfferKind Kind, int Price = 0)
{
    public static KnifeOffer For(Shope_Item tile)
    {
        if (tile.Knife_Unlock != 0)
            return new KnifeOffer(KnifeOfferKind.Play);
        var group = ShopPageGroup.OfTile(tile.I_ndex);
        return group?.Kind switch
        {
            ShopPageKind.Shells => new KnifeOffer(KnifeOfferKind.Buy, group.Price),
            ShopPageKind.WatchVideo => new KnifeOffer(KnifeOfferKind.WatchVideo),
            _ => new KnifeOffer(KnifeOfferKind.WonInPlay),
        };
    }

    /// <summary>The action button's caption; a knife won in play reads "Unlock", as any other locked knife does.</summary>
    public string Caption => Kind switch
    {
        KnifeOfferKind.Play => Knife_Shope_Home.PlayCaption,
        KnifeOfferKind.WatchVideo => Knife_Shope_Home.WatchVideoCaption,
        _ => Knife_Shope_Home.UnlockCaption,
    };
}
