/*
 * Plays the knife shop through simulated clicks and frame steps, then checks the shells left, the
 * stored unlock keys, the selection and the page in view. A test that needs shells or knives
 * already owned writes them to the store in the callback given to `ShopDriver.Open`. Tiles are
 * numbered across the shop with six to a page, so `tile / 6` gives a zero-based page: tile 43 is
 * on page 7, and the 19 pages run from 0 to 18. Tests turn to a tile's page before clicking it,
 * and step frames where flashes or page turns need game time.
 */
using Spinjab.Content.Templates;
using Spinjab.Engine.Ui;
using Spinjab.State;
using Spinjab.Tests.Ads;

namespace Spinjab.Tests.Shop;

/// <summary>The ways a player could be trapped or could beat the shop's economy: a price taken from the page in view, a
/// won knife bought, a stale selection after a random unlock, a page the view does not keep.</summary>
public class ShopTrapsTests
{
    [Theory]
    [InlineData(43, 2, 100, 1)]  // a 500 knife, bought while a 100 page is in view
    [InlineData(2, 8, 500, 1)]   // a 100 knife, bought while a 500 page is in view
    [InlineData(85, 2, 600, 0)]  // a boss knife: won, never bought
    [InlineData(100, 8, 600, 0)] // a challenge knife: won, never bought
    public void A_knife_costs_its_own_page_price_whatever_page_is_in_view_and_won_knives_are_never_bought(int tile, int viewedPage, int shellsLeft, int unlocked)
    {
        // 600 shells cover either price, so a wrong one shows in the remainder: knife 43 must
        // leave 600 - 500 = 100, while the price of the page in view would leave 500.
        using var shop = ShopDriver.Open(store => store.SetInt("Apple", 600));
        AdServiceTests.Loaded(shop.Game);
        shop.GoToPage(tile / 6);
        shop.Game.Click(tile.ToString());
        shop.GoToPage(viewedPage);

        shop.Game.Click("unlock_Button");

        Assert.Equal(shellsLeft, GameManager.Apple);
        Assert.Equal(unlocked, shop.Game.Store.GetInt("Knife_Unlock" + tile, 0));
        Assert.False(shop.Game.World.Ads.IsShowingFullScreen);
        // The button must end disabled for a won knife and enabled for one just bought.
        Assert.Equal(unlocked == 0, !shop.Shop.unlock_Button!.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Knife 70 is selected first because it sets the watch-video flag; the reward is then called
    /// directly, as if the video ended after the player had moved to knife 85. Neither knife may be
    /// unlocked.
    /// </summary>
    [Fact]
    public void A_watched_video_never_unlocks_a_won_knife_selected_since()
    {
        using var shop = ShopDriver.Open();
        shop.GoToPage(11);
        shop.Game.Click("70");
        Assert.True(shop.Shop.isUnlockByWatchVideo);
        shop.GoToPage(14);
        shop.Game.Click("85");

        shop.Shop.GetKnifeReward();

        Assert.Equal(0, shop.Game.Store.GetInt("Knife_Unlock85", 0));
        Assert.Equal(0, shop.Game.Store.GetInt("Knife_Unlock70", 0));
    }

    [Theory]
    [InlineData(0)] // the equipped knife was selected: "Play" would have equipped it again
    [InlineData(3)] // the knife won was selected: "Unlock" would have charged for it again
    public void After_a_random_unlock_the_won_knife_is_selected_so_the_action_button_plays_it_without_charging_again(int selectedBefore)
    {
        using var shop = ShopDriver.Open(store =>
        {
            store.SetInt("Apple", 600);
            // Leaves 3 as the one locked knife from 1 to 23, so the random draw has a known
            // result.
            for (var i = 1; i < 24; i++)
                store.SetInt("Knife_Unlock" + i, i == 3 ? 0 : 1);
        });
        if (selectedBefore != 0)
            shop.Game.Click(selectedBefore.ToString());

        shop.Game.Click(ShopTemplates.RandomUnlockButton);
        shop.Game.Until(() => !shop.Shop.unlocking_Radom, 2, "the random unlock");
        Assert.Equal("Play", shop.Caption);
        Assert.Equal(3, shop.Shop.currentSelecedIndex);
        shop.Game.Click("unlock_Button");

        // The random unlock took 100 of the 600 shells; a second charge on the action button would
        // leave less than 500.
        Assert.Equal(500, GameManager.Apple);
        Assert.Equal(3, shop.Game.Store.GetInt("Selected_knife_index_gm", 0));
        Assert.False(shop.Shop.shopUIParent!.ActiveSelf);
    }

    [Fact]
    public void Every_flash_of_a_random_unlock_lands_on_a_tile_in_view_and_the_view_ends_on_the_knife_won()
    {
        using var shop = ShopDriver.Open(store =>
        {
            store.SetInt("Apple", 100);
            store.SetInt("Knife_Unlock5", 1);
        });
        shop.Game.Click(ShopTemplates.RandomUnlockButton);
        var view = shop.Game.Find("Shop_Page_View").GetComponent<RectTransform>()!.Rect;

        // 22 locked knives: 44 flashes of 0.2 s. Each is looked at late in its 0.2 s, as the player sees it.
        var seen = new HashSet<int>();
        for (var flash = 0; flash < 44; flash++)
        {
            // At 60 frames a second a flash lasts 12 frames. Waiting 9 and then 12 each time
            // samples at frames 9, 21, 33 and so on, the same point of each flash.
            shop.Game.Frames(flash == 0 ? 9 : 12);
            // Exactly one tile may be lit, not counting tile 0, the knife equipped by default.
            var lit = Assert.Single(shop.Shop.Shop_Item_1, t => t.I_ndex != 0 && t.select_Iamge!.ActiveSelf);
            var tile = lit.GetComponent<RectTransform>()!.Rect;
            // The tile must lie within the view across its whole width, with 30 units of slack at
            // either side.
            Assert.InRange(tile.X, view.X - 30f, view.Right - tile.Width + 30f);
            seen.Add(lit.I_ndex / 6);
        }
        // Without this, flashes that stayed on one page would pass the position check without the
        // view ever having to follow them.
        Assert.True(seen.Count > 1, "the flashes never left the first page");
        shop.Game.Until(() => !shop.Shop.unlocking_Radom, 1, "the end of the flashes");
        shop.Game.Seconds(1.5);

        var won = GameManager.Selected_knife_index_gm;
        Assert.Equal(won / 6, shop.Swiper.PageInView);
        // The integer division comes first: knife 17 is on page 2, so the scrollbar must rest at 2
        // / 18, about 0.111.
        Assert.Equal(won / 6 / 18f, shop.Swiper.scroll_barobj!.GetComponent<Scrollbar>()!.Value, 0.002f);
    }

    [Fact]
    public void The_shop_reopened_after_a_drag_shows_the_equipped_knifes_page_and_stays_there()
    {
        using var shop = ShopDriver.Open(store =>
        {
            store.SetInt("Knife_Unlock30", 1);
            store.SetInt("Selected_knife_index_gm", 30);
        });
        shop.GoToPage(12);
        shop.Game.Click(ShopTemplates.CloseButton);

        shop.Game.Click("Shop_Button");
        // Two seconds give the view time to slide off page 5, the page of knife 30, if the earlier
        // move to page 12 still had any effect.
        shop.Game.Seconds(2);

        Assert.Equal(5, shop.Swiper.PageInView);
        Assert.Equal(5 / 18f, shop.Swiper.scroll_barobj!.GetComponent<Scrollbar>()!.Value, 0.002f);
        Assert.Equal("Knifes", shop.Game.TextOf("currentPageText"));
    }

    [Fact]
    public void The_pager_counts_the_page_in_view_and_its_arrows_turn_the_pages_up_to_the_ends()
    {
        using var shop = ShopDriver.Open();
        Assert.Equal("1 / 19", shop.Game.TextOf("Shop Page Count"));
        Assert.False(shop.Game.Find("Shop_Page_Back").GetComponent<Button>()!.Interactable);

        // The second click comes without waiting for the first turn to finish, and both must
        // count: from "1 / 19" to "3 / 19".
        shop.Game.Click("Shop_Page_Next");
        shop.Game.Click("Shop_Page_Next");
        shop.Game.Seconds(1.5);
        Assert.Equal("3 / 19", shop.Game.TextOf("Shop Page Count"));
        Assert.True(shop.Game.Find("Shop_Page_Back").GetComponent<Button>()!.Interactable);

        shop.GoToPage(18);
        Assert.Equal("19 / 19", shop.Game.TextOf("Shop Page Count"));
        Assert.False(shop.Game.Find("Shop_Page_Next").GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(43, "Unlock", "500")]
    [InlineData(70, "Watch Video", null)]
    [InlineData(0, "Play", null)]
    public void The_action_button_shows_the_price_of_a_knife_bought_with_shells(int tile, string caption, string? price)
    {
        using var shop = ShopDriver.Open();
        shop.GoToPage(tile / 6);
        // Tile 0 is not clicked: with nothing stored it is the equipped knife, and the shop must
        // open with it selected.
        if (tile != 0)
            shop.Game.Click(tile.ToString());

        Assert.Equal(caption, shop.Caption);
        Assert.Equal(price is not null, shop.Shop.actionPrice!.GameObject.ActiveSelf);
        if (price is not null)
            Assert.Equal(price, shop.Game.TextOf("Unlock_Price_txt"));
    }
}
