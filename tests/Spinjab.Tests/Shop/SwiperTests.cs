/*
 * Drives the shop's page strip in a running game and checks what the player would see and own.
 * Each test opens its own shop, filling the store first where it needs shells or an owned knife.
 * It then moves by pointer, key or scroll position and runs frames before it reads anything,
 * because scroll, scales and offers change only as frames pass.
 */
using Spinjab.Content.Templates;
using Spinjab.Engine.Input;
using Spinjab.Engine.Ui;
using Spinjab.State;

namespace Spinjab.Tests.Shop;

public class SwiperTests
{
    /// <summary>
    /// Distance between neighbouring pages on a scroll bar that runs from 0 to 1. Page n rests at n
    /// * Step, so page 5 lies at about 0.278 and page 18 at 1.
    /// </summary>
    private const float Step = 1f / 18f;

    [Fact]
    public void A_drag_let_go_at_0_30_eases_onto_page_5_which_grows_while_the_others_shrink()
    {
        using var shop = ShopDriver.Open();
        var bar = shop.Swiper.scroll_barobj!.GetComponent<Scrollbar>()!;
        var pages = shop.Shop.allParentofShopItemList;

        shop.Game.Input.Enqueue(InputEventType.PointerDown, 270f, 480f);
        shop.Game.Frames();
        // The pointer is still down here, so three frames must leave the bar where it was put:
        // easing may begin only after the release.
        bar.Value = 0.30f;
        shop.Game.Frames(3);
        Assert.Equal(0.30f, bar.Value, 0.0001f);
        Assert.Equal(0.30f, shop.Swiper.scroll_position, 0.0001f);

        shop.Game.Input.Enqueue(InputEventType.PointerUp, 270f, 480f);
        shop.Game.Frames();
        // 0.30 is 5.4 steps, so page 5 is nearest. One frame covers a tenth of the remaining way:
        // 0.30 - 0.0222 * 0.1, about 0.2978.
        Assert.Equal(0.30f + (5 * Step - 0.30f) * 0.1f, bar.Value, 0.0001f);
        shop.Game.Seconds(2);

        Assert.Equal(5 * Step, bar.Value, 0.0005f);
        Assert.Equal(1f, pages[5].LocalScale.X, 0.01f);
        Assert.All(pages.Where((_, i) => i != 5), p => Assert.Equal(0.8f, p.LocalScale.Y, 0.01f));
        Assert.Equal(0f, pages[5].LocalScale.Z);
        Assert.Equal("Knifes", shop.Game.TextOf("currentPageText"));
        Assert.Equal(250, shop.Shop.Unlock_Random_Amt);
        Assert.Equal("250", shop.Game.TextOf("Unlock_Random_ButtonText"));
    }

    [Fact]
    public void A_position_exactly_between_two_pages_sets_the_shop_up_for_the_later_one()
    {
        using var shop = ShopDriver.Open();
        // Halfway between page 3 (0.1667) and page 4 (0.2222), where rounding the other way would
        // pick page 3.
        shop.Swiper.scroll_position = 3.5f * Step;
        shop.Game.Frames();

        Assert.Equal("Knifes", shop.Game.TextOf("currentPageText"));
        Assert.Equal(250, shop.Shop.Unlock_Random_Amt);
    }

    [Theory]
    [InlineData(0, "Draggers", true, false, false, false)]
    [InlineData(8, "Special", true, false, false, false)]
    [InlineData(10, "Watch Video", false, true, false, false)]
    [InlineData(15, "Defeat Boss", false, false, true, false)]
    [InlineData(18, "Challanges", false, false, false, true)]
    public void Each_page_group_shows_its_own_offer_under_the_tiles(int page, string title, bool prices, bool video, bool boss, bool challenge)
    {
        using var shop = ShopDriver.Open();
        // Passing through page 15 puts the boss offer up first, so the rows for other pages also
        // prove that leaving takes it down again.
        shop.GoToPage(15);
        shop.GoToPage(page);

        Assert.Equal(title, shop.Game.TextOf("currentPageText"));
        var swiper = shop.Swiper;
        // The price, the random unlock and the shell video appear together, so one flag stands for
        // all three.
        Assert.Equal(prices, swiper.priseObj!.ActiveSelf);
        Assert.Equal(prices, swiper.Unlock_RandomButton!.ActiveSelf);
        Assert.Equal(prices, swiper.getShellVideoObject!.ActiveSelf);
        Assert.Equal(video, swiper.Video_Adsobj!.ActiveSelf);
        Assert.Equal(boss, swiper.defeatBossObject!.ActiveSelf);
        Assert.Equal(challenge, swiper.chllangeObj!.ActiveSelf);
    }

    [Fact]
    public void The_boss_cover_lies_over_the_action_button_for_the_pointer_and_for_enter()
    {
        using var shop = ShopDriver.Open(store => store.SetInt("Apple", 1000));
        shop.GoToPage(14);
        shop.Game.Click("85");
        Assert.Equal("Unlock", shop.Caption);

        shop.Game.TapAt(270f, 722f);
        shop.PressKey(Key.Enter);

        // An unlock that slipped past the cover by either route would show as a lower count or a
        // stored 1.
        Assert.Equal(1000, GameManager.Apple);
        Assert.Equal(0, shop.Game.Store.GetInt("Knife_Unlock85", 0));
    }

    [Fact]
    public void A_won_knife_selected_on_its_own_page_clears_the_cover_so_play_equips_it()
    {
        using var shop = ShopDriver.Open(store => store.SetInt("Knife_Unlock85", 1));
        shop.GoToPage(14);
        // Owning the knife is not enough to lift the cover on arrival; selecting its tile does
        // that.
        Assert.True(shop.Swiper.defeatBossObject!.ActiveSelf);

        shop.Game.Click("85");
        Assert.Equal("Play", shop.Caption);
        Assert.False(shop.Swiper.defeatBossObject.ActiveSelf);
        shop.Game.Click("unlock_Button");

        Assert.Equal(85, shop.Game.Store.GetInt("Selected_knife_index_gm", 0));
        Assert.False(shop.Shop.shopUIParent!.ActiveSelf);
    }

    [Fact]
    public void Left_and_right_move_one_page_through_the_same_easing_and_enter_presses_the_action_button()
    {
        using var shop = ShopDriver.Open(store => store.SetInt("Knife_Unlock9", 1));
        var bar = shop.Swiper.scroll_barobj!.GetComponent<Scrollbar>()!;

        shop.PressKey(Key.Left);
        Assert.Equal(0f, shop.Swiper.scroll_position);
        shop.PressKey(Key.Right);
        shop.PressKey(Key.Right);
        // Presses count from the target, not from the lagging bar. The bar has not yet reached
        // page 1, but the second press already aims at page 2.
        Assert.Equal(2 * Step, shop.Swiper.scroll_position, 0.0001f);
        Assert.True(bar.Value < Step);
        // 90 frames at a tenth each leave under a ten-thousandth of the distance, well within the
        // tolerance.
        shop.Game.Seconds(1.5);
        Assert.Equal(2 * Step, bar.Value, 0.001f);
        shop.PressKey(Key.Left);
        shop.Game.Seconds(1.5);
        Assert.Equal(Step, bar.Value, 0.001f);

        // Knife 9 was stored as unlocked before the start, so Enter equips it and closes the shop.
        shop.Game.Click("9");
        shop.PressKey(Key.Enter);
        Assert.False(shop.Shop.shopUIParent!.ActiveSelf);
        Assert.Equal(9, GameManager.Selected_knife_index_gm);
        Assert.Equal(0, shop.Game.World.Errors.Count);
    }
}
