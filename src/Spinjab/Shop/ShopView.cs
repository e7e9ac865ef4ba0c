using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Shop;

/// <summary>
/// What the open shop shows: a tile for each knife, the selection among them, the page in view, and the action button
/// set up for the selected knife. It decides nothing about owning knives; it shows what the tiles say.
/// </summary>
internal sealed class ShopView(Knife_Shope_Home shop)
{
    /// <summary>The tile of the equipped knife; a damaged or edited store's index reads as the starting knife.</summary>
    public Shope_Item EquippedTile => shop.shop_Items_List[GameManager.Selected_knife_index_gm];

    /// <summary>The tile selected in the open shop, or null while none is.</summary>
    public Shope_Item? SelectedTile
    {
        get
        {
            var index = shop.currentSelecedIndex;
            var tiles = shop.shop_Items_List;
            return index >= 0 && index < tiles.Count ? tiles[index] : null;
        }
    }

    /// <summary>Lays a tile for each knife onto the pages, in catalogue order.</summary>
    public void LayTiles()
    {
        var tiles = shop.shop_Items_List;
        foreach (var page in shop.allParentofShopItemList)
        {
            for (var i = 0; i < Knife_Shope_Home.TilesPerPage; i++)
                tiles.Add(shop.World.Instantiate(shop.knifeShopItemPrefab!, page).GetComponent<Shope_Item>()!);
        }
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            tile.set_up_Knife(i);
            tile.GameObject.Name = CountText.Plain[i];
        }
    }

    public void Open()
    {
        shop.shopUIParent!.SetActive(true);
        shop.unlock_Button!.SetActive(true);
        var equippedTile = EquippedTile;
        ShowOfferOf(equippedTile);
        var equipped = GameManager.Selected_knife_index_gm;
        var tiles = shop.shop_Items_List;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (i == equipped)
                shop.currentSelecedIndex = i;
            tiles[i].select_Iamge?.SetActive(i == equipped);
        }
        ScrollToPageOf(equippedTile);
        // The swiper eases to the page it last recorded; it must keep the equipped knife's page in view instead.
        shop.pageSwiper?.EaseToPage(ShopPageGroup.PageOfTile(equipped));
    }

    public void Close()
    {
        Sound_Manager_st.Instance!.PlayButtonClip();
        Hide();
    }

    public void Hide() => shop.shopUIParent!.SetActive(false);

    /// <summary>The caption, the price of a knife bought with shells, and no press for a knife only won in play.</summary>
    public void ShowOfferOf(Shope_Item tile)
    {
        var offer = KnifeOffer.For(tile);
        shop.Unlock_Button_txt!.Text = offer.Caption;
        shop.actionPrice?.Show(offer.Kind == KnifeOfferKind.Buy ? offer.Price : 0);
        if (shop.unlock_Button!.GetComponent<Button>() is { } button)
            button.Interactable = offer.Kind != KnifeOfferKind.WonInPlay;
        shop.pageSwiper?.ShowPageCovers();
    }

    /// <summary>Selects <paramref name="tile"/> alone, shows the action button and sets it up for the tile.</summary>
    public void Select(Shope_Item tile)
    {
        shop.unlock_Button!.SetActive(true);
        var tiles = shop.shop_Items_List;
        for (var i = 0; i < tiles.Count; i++)
        {
            var other = tiles[i];
            other.select_Iamge?.SetActive(other == tile);
            if (other == tile)
                shop.currentSelecedIndex = i;
        }
        ShowOfferOf(tile);
    }

    private void ScrollToPageOf(Shope_Item tile)
    {
        var pages = shop.allParentofShopItemList;
        for (var page = 0; page < pages.Count; page++)
        {
            foreach (var child in pages[page].Children)
            {
                if (child.GetComponent<Shope_Item>() != tile)
                    continue;
                var content = shop.shop_Page_ScrollContent!.GetComponent<RectTransform>()!;
                content.AnchoredPosition = content.AnchoredPosition with { X = shop.shopPagePosList[page] };
                break;
            }
        }
    }
}
