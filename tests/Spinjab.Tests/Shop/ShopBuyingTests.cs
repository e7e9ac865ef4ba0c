/*
 * Exercises the ways to get a knife or shells in the shop: the action button, the random unlock, a
 * watched advert and a direct unlock by index. Each test seeds balance and owned knives through
 * ShopDriver.Open, brings a page into view, clicks, and then compares memory, the store, the tiles
 * and the sounds. Price depends on the page: 100, 250 or 500 shells, and some pages unlock by
 * video instead. The last test also reads prefs.db through a second connection, to show that price
 * and knife are saved together.
 */
using Microsoft.Data.Sqlite;
using Spinjab.Content;
using Spinjab.Content.Templates;
using Spinjab.Engine.Platform;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;
using Spinjab.Tests.Ads;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Shop;

public class ShopBuyingTests
{
    /// <summary>
    /// The rows sit on either side of the price: 499 is refused and left untouched, 500 is taken
    /// down to 0.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void A_knife_of_a_500_page_is_bought_only_with_500_shells_and_equipped_only_by_play(int shells, bool bought)
    {
        using var shop = ShopDriver.Open(store => store.SetInt("Apple", shells));
        shop.GoToPage(7);
        shop.Game.Click("43");

        shop.Game.Click("unlock_Button");

        Assert.Equal(bought ? 0 : 499, GameManager.Apple);
        Assert.Equal(bought ? 1 : 0, shop.Game.Store.GetInt("Knife_Unlock43", 0));
        // back_Image marks a locked tile, so it goes inactive once the knife is owned.
        Assert.Equal(!bought, shop.Tile(43).back_Image!.GameObject.ActiveSelf);
        Assert.Equal(bought ? "Play" : "Unlock", shop.Caption);
        // Buying alone leaves knife 0 equipped; only the second click, on the button that now
        // reads "Play", changes that.
        Assert.Equal(0, GameManager.Selected_knife_index_gm);
        Assert.Empty(shop.Game.Audio.Played);
        if (!bought)
        {
            Assert.Equal(Knife_Shope_Home.ShortOfShellsToast, shop.Game.TextOf("Toast Message"));
            return;
        }

        shop.Game.Click("unlock_Button");
        Assert.False(shop.Shop.shopUIParent!.ActiveSelf);
        Assert.Equal(43, GameManager.Selected_knife_index_gm);
        Assert.Same(shop.Shop.shop_KnifeLst[43], GameManager.Selected_Knife_Prefab);
        // "Play" closes the shop silently, unlike its close control.
        Assert.Empty(shop.Game.Audio.Played);
    }

    /// <summary>No control of the shop calls it, so only this shows it unlocks the knife it names, not another.</summary>
    [Fact]
    public void Unlocking_a_knife_by_its_index_unlocks_equips_and_sounds_that_knife()
    {
        using var shop = ShopDriver.Open();

        // The shop is still on its first page, so the index must pick the knife without any help
        // from the page in view or the selected tile.
        shop.Shop.Unlock_KnifeBy_Videos(65);

        Assert.Equal(1, shop.Game.Store.GetInt("Knife_Unlock65", 0));
        Assert.False(shop.Tile(65).back_Image!.GameObject.ActiveSelf);
        Assert.Equal(65, GameManager.Selected_knife_index_gm);
        Assert.Same(shop.Shop.shop_KnifeLst[65], GameManager.Selected_Knife_Prefab);
        Assert.Equal(SoundBank.Shared.Unlock, Assert.Single(shop.Game.Audio.Played).Clip);
    }

    [Fact]
    public void The_random_unlock_flashes_each_locked_knife_of_the_page_twice_and_unlocks_and_equips_the_last_for_the_price()
    {
        // The draw reaches beyond the six tiles in view: knife 25 lies on page 4, 33 on page 5 and
        // 40 on page 6, which all cost 250.
        int[] locked = [25, 33, 40];
        using var shop = ShopDriver.Open(store =>
        {
            store.SetInt("Apple", 250);
            // The other knives from 24 to 41 are owned, so the draw has exactly three candidates.
            for (var i = 24; i < 42; i++)
                store.SetInt("Knife_Unlock" + i, locked.Contains(i) ? 0 : 1);
        });
        shop.GoToPage(5);
        Assert.Equal(250, shop.Shop.Unlock_Random_Amt);
        var flash = shop.Shop.RandomUnlockSfx;

        shop.Game.Click(ShopTemplates.RandomUnlockButton);
        Assert.True(shop.Shop.unlocking_Radom);
        // The first flash has begun by the time the click returns.
        Assert.Single(locked, i => shop.Tile(i).select_Iamge!.ActiveSelf);
        // While the flashes run nothing else can be bought: the shells are spoken for.
        shop.Game.Click("33");
        shop.Game.Click("unlock_Button");
        Assert.Equal(250, GameManager.Apple);
        shop.Game.Seconds(1.1);
        Assert.True(shop.Shop.unlocking_Radom);
        // Three locked knives flashing twice make 6 sounds. All have played by 1.1 seconds, yet
        // the unlock is still running; it settles within the next 0.2 without another flash.
        Assert.Equal(6, shop.Game.Audio.Played.Count(p => p.Clip == flash));
        shop.Game.Seconds(0.2);

        Assert.False(shop.Shop.unlocking_Radom);
        Assert.Equal(0, GameManager.Apple);
        // The winner is random, so it is looked up in the store; exactly one of the three may have
        // been written.
        var won = Assert.Single(locked, i => shop.Game.Store.GetInt("Knife_Unlock" + i, 0) == 1);
        Assert.Equal(won, GameManager.Selected_knife_index_gm);
        Assert.False(shop.Tile(won).back_Image!.GameObject.ActiveSelf);
        // The knife won is the one selected, whatever was selected before.
        Assert.Equal([won], shop.Shop.shop_Items_List.Where(t => t.select_Iamge!.ActiveSelf).Select(t => t.I_ndex));
        Assert.Equal("Play", shop.Caption);
        Assert.Equal(SoundBank.Shared.Unlock, shop.Game.Audio.Played[^1].Clip);
        Assert.Equal(6, shop.Game.Audio.Played.Count(p => p.Clip == flash));
    }

    /// <summary>
    /// Knives 1 to 23 are owned in both rows and knife 0 is owned from the start, so nothing is
    /// left to draw either way. The row with 99 shells therefore also shows that the balance is
    /// checked before the knives.
    /// </summary>
    [Theory]
    [InlineData(99, Knife_Shope_Home.ShortOfShellsToast, 99)]
    [InlineData(300, Knife_Shope_Home.PageAllUnlockedToast, 300)]
    public void A_random_unlock_that_cannot_be_paid_or_has_nothing_left_to_draw_takes_nothing(int shells, string toast, int shellsAfter)
    {
        using var shop = ShopDriver.Open(store =>
        {
            store.SetInt("Apple", shells);
            for (var i = 1; i < 24; i++)
                store.SetInt("Knife_Unlock" + i, 1);
        });

        shop.Game.Click(ShopTemplates.RandomUnlockButton);
        shop.Game.Seconds(1);

        Assert.Equal(toast, shop.Game.TextOf("Toast Message"));
        Assert.Equal(shellsAfter, GameManager.Apple);
        Assert.False(shop.Shop.unlocking_Radom);
        Assert.Equal(0, GameManager.Selected_knife_index_gm);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Watch_video_unlocks_the_selected_knife_only_when_an_advert_is_watched_to_its_end(bool advertLoaded, bool watchedToTheEnd)
    {
        using var shop = ShopDriver.Open(adUnits: advertLoaded ? null : "");
        if (advertLoaded)
            AdServiceTests.Loaded(shop.Game);
        shop.GoToPage(11);
        shop.Game.Click("70");
        Assert.Equal("Watch Video", shop.Caption);

        // With no advert loaded this click must change nothing: the caption stays "Watch Video"
        // and the store keeps the knife locked.
        shop.Game.Click("unlock_Button");
        Assert.Equal(advertLoaded, shop.Game.World.Ads.IsShowingFullScreen);
        if (advertLoaded)
        {
            // After 5.1 seconds the advert has run to its end and "Close" keeps the reward. At 2
            // seconds closing asks again, and "Lose reward" gives it up.
            shop.Game.Seconds(watchedToTheEnd ? 5.1 : 2);
            shop.Game.Click("Close");
            if (!watchedToTheEnd)
                shop.Game.Click("Lose reward");
            shop.Game.Frames(3);
        }

        Assert.Equal(watchedToTheEnd ? 1 : 0, shop.Game.Store.GetInt("Knife_Unlock70", 0));
        Assert.Equal(watchedToTheEnd ? "Play" : "Watch Video", shop.Caption);
        // A knife won by video is unlocked but not equipped, unlike one unlocked through
        // Unlock_KnifeBy_Videos.
        Assert.Equal(0, GameManager.Selected_knife_index_gm);
    }

    [Theory]
    [InlineData(2, 100)]
    [InlineData(6, 250)]
    [InlineData(9, 500)]
    public void The_shells_for_an_advert_are_the_price_of_a_knife_of_the_page(int page, int shells)
    {
        using var shop = ShopDriver.Open();
        AdServiceTests.Loaded(shop.Game);
        shop.GoToPage(page);
        Assert.Equal(shells.ToString(), shop.Game.TextOf("VideoAds_txt"));

        shop.Game.Click(ShopTemplates.ShellsForAdvertButton);
        shop.Game.Seconds(5.1);
        shop.Game.Click("Close");
        shop.Game.Frames();

        // The game starts with 100 shells, so page 6, for example, ends at 350.
        Assert.Equal(100 + shells, GameManager.Apple);
    }

    [Fact]
    public void A_price_label_that_holds_no_number_offers_no_advert_and_says_so_in_the_log()
    {
        using var shop = ShopDriver.Open(store => store.SetInt("Apple", 1000));
        AdServiceTests.Loaded(shop.Game);
        shop.Swiper.isswipe = false;
        // The reward is worked out from this label's text at the click, so text that is no number
        // has to stop the advert before it opens.
        shop.Shop.currentPrise!.Text = "free";

        shop.Game.Click(ShopTemplates.ShellsForAdvertButton);

        Assert.Equal(1000, GameManager.Apple);
        Assert.False(shop.Game.World.Ads.IsShowingFullScreen);
        Assert.Equal(1, shop.Game.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("\"free\"")));
    }

    [Fact]
    public void Buying_the_equipped_knife_only_ever_finds_it_unlocked_or_too_dear()
    {
        using var shop = ShopDriver.Open(store => store.SetInt("Apple", 249));

        // The balance is checked before ownership: at 249 the equipped knife counts as too dear
        // although it is owned, and at 250 it is found unlocked. Neither answer takes shells.
        shop.Shop.Unlock_Knife();
        Assert.Equal(Knife_Shope_Home.ShortOfShellsForEquippedToast, shop.Game.TextOf("Toast Message"));
        GameManager.Apple = 250;
        // Lets the first toast go, so that the text read below is the second one's.
        shop.Game.Seconds(3);
        shop.Shop.Unlock_Knife();
        shop.Game.Frames();

        Assert.Equal(Knife_Shope_Home.AlreadyUnlockedToast, shop.Game.TextOf("Toast Message"));
        Assert.Equal(250, GameManager.Apple);
        // Both calls sound the button, even though neither buys anything.
        Assert.Equal(2, shop.Game.Audio.Played.Count(p => p.Clip == Sound_Manager_st.Instance!.buttonclip));
    }

    /// <summary>
    /// The file refusing the knife's write stands for the process killed between the purchase's two writes: whatever
    /// the way of buying, the file then keeps neither the price nor the knife, and takes both together once it can.
    /// </summary>
    [Theory]
    [InlineData("the action button")]
    [InlineData("the random unlock")]
    public void A_purchase_reaches_prefs_db_whole_or_not_at_all(string way)
    {
        using var shop = ShopDriver.Open(store =>
        {
            store.SetInt("Apple", 100);
            // Only knives 1, 2 and 3 stay locked, so whichever one the random unlock draws, its
            // write is among those the trigger refuses.
            for (var i = 4; i < 24; i++)
                store.SetInt("Knife_Unlock" + i, 1);
        });
        // SQLite's ABORT undoes just the failing statement, not the transaction around it. The old
        // price can survive in the file only if the store treats both writes as one unit and gives
        // up both.
        StoreSql(shop.Game, "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key IN ('Knife_Unlock1', 'Knife_Unlock2', 'Knife_Unlock3') "
            + "BEGIN SELECT RAISE(ABORT, 'refused'); END");

        if (way == "the action button")
        {
            shop.Game.Click("1");
            shop.Game.Click("unlock_Button");
        }
        else
        {
            shop.Game.Click(ShopTemplates.RandomUnlockButton);
            shop.Game.Until(() => !shop.Shop.unlocking_Radom, 5, "the random unlock");
        }
        // In memory the purchase has gone through at once: one knife is unlocked and the balance
        // is 0, while the file still holds the state before it.
        var bought = Assert.Single([1, 2, 3], i => shop.Tile(i).Knife_Unlock == 1);
        Assert.Equal(0, GameManager.Apple);
        // SQLite hands integers back as long, hence the L on the expected values.
        Assert.Equal([100L], StoreSql(shop.Game, "SELECT value FROM prefs WHERE key = 'Apple'"));
        Assert.Empty(StoreSql(shop.Game, "SELECT value FROM prefs WHERE key IN ('Knife_Unlock1', 'Knife_Unlock2', 'Knife_Unlock3')"));

        StoreSql(shop.Game, "DROP TRIGGER refuse");
        // Nothing is bought in this time, so the store has to retry the refused writes by itself.
        shop.Game.Seconds(6);

        Assert.Equal([0L], StoreSql(shop.Game, "SELECT value FROM prefs WHERE key = 'Apple'"));
        Assert.Equal([1L], StoreSql(shop.Game, $"SELECT value FROM prefs WHERE key = 'Knife_Unlock{bought}'"));
    }

    /// <summary>Runs SQL on the game's prefs.db from outside it, as a support tool would; answers the first column.</summary>
    private static List<object> StoreSql(GameTestHost game, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // beside the game's own.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, "prefs.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        // Statements that return no rows, such as the trigger's creation, run through the same
        // reader and give an empty list.
        var column = new List<object>();
        while (reader.Read())
            column.Add(reader.GetValue(0));
        return column;
    }
}
