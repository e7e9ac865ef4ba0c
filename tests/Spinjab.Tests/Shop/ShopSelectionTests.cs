/*
 * Checks what the shop has selected, from opening through tile clicks to closing, and what the
 * action button then says. The selected tile and the equipped knife are separate: clicks move the
 * selection, while the equipped index stays put until "Play". The 114 knives lie six to a page on
 * pages 0 to 18, so a knife's page is its index divided by six, rounded down.
 */
using Spinjab.Content.Templates;
using Spinjab.Engine.Ui;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Tests.Shop;

public class ShopSelectionTests
{
    /// <summary>
    /// Knife 30 opens page 5 and knife 113, the last, page 18. 114 and -3 name no knife, so the
    /// shop falls back to knife 0 on page 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 30, 5)]
    [InlineData(113, 113, 18)]
    [InlineData(114, 0, 0)]
    [InlineData(-3, 0, 0)]
    public void The_shop_opens_on_the_equipped_knife_and_its_page_and_on_the_first_knife_when_the_store_is_damaged(int stored, int selected, int page)
    {
        using var shop = ShopDriver.Open(store =>
        {
            store.SetInt("Selected_knife_index_gm", stored);
            store.SetInt("Knife_Unlock" + stored, 1);
        });
        // The driver has already opened the shop once; showing it again and asserting without a
        // frame in between proves that selection and scroll position are set inside the call.
        shop.Shop.show_Shop();

        Assert.True(shop.Shop.shopUIParent!.ActiveSelf);
        Assert.Equal(selected, shop.Shop.currentSelecedIndex);
        Assert.Equal([selected], shop.Shop.shop_Items_List.Where(t => t.select_Iamge!.ActiveSelf).Select(t => t.I_ndex));
        Assert.Equal("Play", shop.Caption);
        Assert.True(shop.ActionButtonShown);
        Assert.Equal(shop.Shop.shopPagePosList[page], shop.Shop.shop_Page_ScrollContent!.GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.Same(shop.Shop.shop_KnifeLst[selected], GameManager.Selected_Knife_Prefab);

        // The page stays in view: the swiper eases to it, not back to a page swiped to before.
        shop.Game.Seconds(2);
        // The scrollbar runs from 0 to 1 over the 18 steps between 19 pages, so page 5 rests at 5
        // / 18, about 0.278.
        Assert.Equal(page / 18f, shop.Swiper.scroll_barobj!.GetComponent<Scrollbar>()!.Value, 0.002f);
        Assert.Equal(page, shop.Swiper.PageInView);
    }

    [Fact]
    public void Clicking_the_selected_tile_clears_the_selection_and_clicking_another_brings_the_button_back_with_its_caption()
    {
        using var shop = ShopDriver.Open();

        shop.Game.Click("0");
        Assert.False(shop.ActionButtonShown);
        Assert.False(shop.Tile(0).select_Iamge!.ActiveSelf);
        // 114 means that no tile is selected. It is one past the last index, so it must not be
        // used to look up a tile.
        Assert.Equal(114, shop.Shop.currentSelecedIndex);

        shop.Game.Click("4");
        Assert.True(shop.ActionButtonShown);
        Assert.Equal("Unlock", shop.Caption);
        Assert.Equal(4, shop.Shop.currentSelecedIndex);
        Assert.Equal([4], shop.Shop.shop_Items_List.Where(t => t.select_Iamge!.ActiveSelf).Select(t => t.I_ndex));

        shop.Game.Click("0");
        Assert.Equal("Play", shop.Caption);
        Assert.False(shop.Tile(4).select_Iamge!.ActiveSelf);
        // Selecting and clearing tiles makes no sound.
        Assert.Empty(shop.Game.Audio.Played);
    }

    /// <summary>
    /// The rows test the borders of the video range: 60 and 77 unlock by video, while 42, 78 and
    /// 100 cost shells. Knife 61 lies inside the range, but once owned it reads "Play" and the
    /// video flag is off.
    /// </summary>
    [Theory]
    [InlineData(7, 42, false, "Unlock", false)]
    [InlineData(10, 60, false, "Watch Video", true)]
    [InlineData(12, 77, false, "Watch Video", true)]
    [InlineData(13, 78, false, "Unlock", false)]
    [InlineData(16, 100, false, "Unlock", false)]
    [InlineData(10, 61, true, "Play", false)]
    public void A_tile_click_names_the_way_its_knife_is_unlocked(int page, int tile, bool unlocked, string caption, bool byVideo)
    {
        using var shop = ShopDriver.Open(store => store.SetInt("Knife_Unlock" + tile, unlocked ? 1 : 0));
        // The page has to match the tile, as 100 / 6 gives 16, so that the click finds it in view.
        shop.GoToPage(page);

        shop.Game.Click(tile.ToString());

        Assert.Equal(caption, shop.Caption);
        Assert.Equal(byVideo, shop.Shop.isUnlockByWatchVideo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_close_button_and_escape_hide_the_shop_without_equipping(bool escape)
    {
        using var shop = ShopDriver.Open();
        // Knife 3 is selected but not equipped, so an equipped index still at 0 afterwards shows
        // that closing does not take the selection over.
        shop.Game.Click("3");

        if (escape)
            shop.Game.PressBack();
        else
            shop.Game.Click(ShopTemplates.CloseButton);

        Assert.False(shop.Shop.shopUIParent!.ActiveSelf);
        Assert.Equal(0, GameManager.Selected_knife_index_gm);
        // Escape was spent on the shop, so no exit prompt appears.
        Assert.False(Spinjab.Services.Toast_Script_ob.Instance!.is_show);
        // Both ways of closing play one sound, whereas closing through "Play" is silent.
        Assert.Single(shop.Game.Audio.Played);
    }
}
