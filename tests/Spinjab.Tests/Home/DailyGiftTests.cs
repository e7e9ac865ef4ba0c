/*
 * Checks the home screen's daily gift: a free gift that starts a 24-hour countdown, and up to five
 * video gifts while it runs. Tests seed the store before the game starts, since the stored gift
 * time decides whether the gift opens as ready, then use the gift control or watch panel and read
 * the balance and counters. Time moves in two ways: game.Clock.Advance shifts the clock the
 * countdown is measured against, while game.Seconds runs the game so that fades, adverts and texts
 * catch up.
 */
using System.Globalization;
using Spinjab.Ads;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Ui;
using Spinjab.Home;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Ads;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Home;

public class DailyGiftTests
{
    private static Main_st Home => Main_st.Instance!;

    [Fact]
    public void On_a_fresh_store_the_gift_is_ready_blinks_and_the_watch_button_is_enabled()
    {
        using var game = GameTestHost.Start();
        game.Frames();

        Assert.Equal("READY!", game.TextOf(HomeScene.GiftButton + " Caption"));
        Assert.True(Home.watch_ads_button!.Interactable);
        Assert.Equal(0, GameManager.Reward_Daily);
        // At 0.3 seconds the caption is caught partway through its fade; at 0.9 in all it is back
        // to full, within 0.01.
        game.Seconds(0.3);
        Assert.InRange(Home.Gift_lbl_canvas_group!.Alpha, 0.01f, 0.99f);
        game.Seconds(0.6);
        Assert.Equal(1f, Home.Gift_lbl_canvas_group.Alpha, 0.01f);
    }

    [Fact]
    public void The_free_gift_gives_40_to_69_shells_once_with_its_toast_show_and_countdown()
    {
        using var game = GameTestHost.Start(prepare: store => store.SetInt("Apple", 250));
        game.Frames();

        game.Open(HomeScene.GiftButton);
        // The amount varies from run to run, so it is worked out from the seeded 250 and reused
        // for the toast and the later balance.
        var amount = GameManager.Apple - 250;

        Assert.InRange(amount, 40, 69);
        Assert.Equal($"You got {amount} Shell", game.TextOf("Toast Message"));
        Assert.Contains(Home.Gift_txt!.Text, new[] { "23:59:59", "23:59:58" });
        Assert.Equal(GameManager.Apple.ToString(CultureInfo.InvariantCulture), game.TextOf("High_score_txt"));
        Assert.True(Home.Gift_black_screen!.ActiveSelf);
        Assert.Contains(game.Audio.Played, sound => sound.Clip == Home.Gift_clip);
        // The black screen of the gift's show has gone by 2.05 seconds, which has to happen before
        // the control is used again.
        game.Seconds(2.05);
        Assert.False(Home.Gift_black_screen.ActiveSelf);

        // While the countdown runs the gift control offers the video gift instead.
        game.Open(HomeScene.GiftButton);
        Assert.Equal(250 + amount, GameManager.Apple);
        Assert.True(Home.watch_ads_Screen!.ActiveSelf);
        Assert.Equal("0/5", game.TextOf("Watch_ads_text"));
        // The three seconds on the clock take the text from about 23:59:59 to 23:59:57 or 56; the
        // three or so seconds of frames run since the gift don't count.
        game.Clock.Advance(TimeSpan.FromSeconds(3));
        game.Seconds(1);
        Assert.Contains(Home.Gift_txt.Text, new[] { "23:59:57", "23:59:56" });
    }

    [Fact]
    public void Five_video_gifts_fill_the_countdown_and_only_its_end_opens_the_watch_button_again()
    {
        using var game = GameTestHost.Start();
        var ads = AdServiceTests.Loaded(game);
        // Taking the free gift first starts the countdown, so that every opening in the loop leads
        // to the watch panel; the wait lets the gift's show end.
        game.Open(HomeScene.GiftButton);
        game.Seconds(2.1);

        for (var gift = 1; gift <= Main_st.AdvertGiftsPerCountdown; gift++)
        {
            var before = GameManager.Apple;
            game.Open(HomeScene.GiftButton);
            game.Click(HomeGiftPanels.WatchButton);
            AdServiceTests.WatchAndClose(game, 5);
            // Both conditions matter to the next round: without a loaded advert the watch button
            // has nothing to play, and the last gift's show must be over before the control is
            // opened again.
            game.Until(() => ads.SlotState(Engine.Ads.AdFormat.Rewarded) == AdSlotState.Loaded && !Home.Gift_black_screen!.ActiveSelf, 3,
                "the next rewarded advert and the end of the gift's show");

            Assert.InRange(GameManager.Apple - before, 50, 99);
            Assert.False(Home.watch_ads_Screen!.ActiveSelf);
            Assert.Equal($"{gift}/5", Home.Watch_ads_text!.Text);
            // After gift 4 the text reads 4/5 and the button still works; gift 5 makes it 5/5 and
            // switches the button off.
            Assert.Equal(gift < 5, Home.watch_ads_button!.Interactable);
        }
        Assert.Equal(5, GameManager.Reward_Daily);

        // With 23 hours gone an hour is left and the button stays off; the next hour completes the
        // 24, which clears the count and makes the free gift ready again.
        game.Clock.Advance(TimeSpan.FromHours(23));
        game.Seconds(1);
        Assert.False(Home.watch_ads_button!.Interactable);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Seconds(1);
        Assert.True(Home.watch_ads_button.Interactable);
        Assert.Equal("0/5", Home.Watch_ads_text!.Text);
        Assert.Equal("READY!", Home.Gift_txt!.Text);
    }

    [Fact]
    public void A_video_gift_taken_while_ready_counts_once_and_starts_the_countdown()
    {
        using var game = GameTestHost.Start();
        AdServiceTests.Loaded(game);

        // Calls the handler directly because the gift control would hand out the free gift while
        // it is ready. The call doesn't wait for the panel, so WaitForPanels must come before the
        // click.
        Home.OnDaily_Gift_click_New();
        game.WaitForPanels();
        game.Click(HomeGiftPanels.WatchButton);
        AdServiceTests.WatchAndClose(game, 5);

        Assert.Equal(1, GameManager.Reward_Daily);
        Assert.False(GameManager.Gift_Avalible);
        Assert.Contains(Home.Gift_txt!.Text, new[] { "23:59:59", "23:59:58", "23:59:57" });
    }

    [Fact]
    public void One_watched_advert_gives_one_gift_however_often_the_panel_was_opened()
    {
        // A gift time two hours ahead means the countdown is already running at launch. This
        // relies on a new ManualClock reading the same start time as the game's own.
        using var game = GameTestHost.Start(prepare: store => store.SetString("Next_Gift_Time", FileTime(new ManualClock().GetUtcNow().AddHours(2))));
        var ads = AdServiceTests.Loaded(game);
        // The panel is opened, closed and opened again before one advert is watched, so a reward
        // registered once per opening would pay twice and break the range below.
        game.Open(HomeScene.GiftButton);
        game.Click(HomeGiftPanels.CloseButton);
        Assert.False(Home.watch_ads_Screen!.ActiveSelf);
        game.Open(HomeScene.GiftButton);

        game.Click(HomeGiftPanels.WatchButton);
        AdServiceTests.WatchAndClose(game, 5);
        var afterOne = GameManager.Apple;
        game.Until(() => ads.SlotState(Engine.Ads.AdFormat.Rewarded) == AdSlotState.Loaded, 2, "the next rewarded advert");
        // Plays a second advert under the same reward action but without going through the panel;
        // balance and count must both stay as they were.
        ads.ShowRewardedAd(Main_st.DailyRewardAction);
        AdServiceTests.WatchAndClose(game, 5);

        // A store with no Apple value starts at 100, so one video gift leaves 150 to 199.
        Assert.InRange(afterOne - 100, 50, 99);
        Assert.Equal(afterOne, GameManager.Apple);
        Assert.Equal(1, GameManager.Reward_Daily);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_watched_advert_nothing_is_granted_and_the_panel_stays(bool advertsOn)
    {
        using var game = GameTestHost.Start(prepare: store => store.SetString("Next_Gift_Time", FileTime(new ManualClock().GetUtcNow().AddHours(2))),
            adUnits: advertsOn ? null : "");
        if (advertsOn)
            AdServiceTests.Loaded(game);
        game.Open(HomeScene.GiftButton);

        game.Click(HomeGiftPanels.WatchButton);
        game.Seconds(2);
        if (advertsOn)
        {
            // Leaves the advert after about two seconds, where the other tests watch for five, and
            // confirms that the reward is lost.
            game.Click("Close");
            game.Click("Lose reward");
        }
        game.Seconds(6);

        Assert.Equal(100, GameManager.Apple);
        Assert.True(Home.watch_ads_Screen!.ActiveSelf);
        Assert.Equal(1, Home.watch_ads);
        Assert.Equal(0, GameManager.Reward_Daily);
    }

    /// <summary>
    /// With the half hour added the rows lie 29.5, 743.5 and 87,600.5 hours ahead. A text that
    /// showed just the hours left over from whole days would give 05:30:00 for the first.
    /// </summary>
    [Theory]
    [InlineData(24 + 5)]
    [InlineData(30 * 24 + 23)]
    [InlineData(10 * 365 * 24)]
    public void A_gift_time_more_than_a_day_ahead_counts_down_from_one_day(int hoursAhead)
    {
        var now = new ManualClock().GetUtcNow();
        using var game = GameTestHost.Start(prepare: store => store.SetString("Next_Gift_Time", FileTime(now.AddHours(hoursAhead).AddMinutes(30))));
        game.Frames();

        Assert.Equal("23:59:59", Home.Gift_txt!.Text);
        // The shortened time is written back to the store as well as shown, so a later launch
        // would read the one-day limit.
        Assert.Equal(FileTime(now.AddHours(24)), game.Store.GetString("Next_Gift_Time", ""));
        game.Clock.Advance(TimeSpan.FromHours(23));
        game.Seconds(1.1);
        Assert.Equal("00:59:59", Home.Gift_txt!.Text);
        game.Open(HomeScene.GiftButton);
        Assert.Equal(100, GameManager.Apple);
        Assert.True(Home.watch_ads_Screen!.ActiveSelf);
    }

    /// <summary>
    /// The rows are text that is no number, a number too long for 64 bits, and a negative one,
    /// which is not a valid file time.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("99999999999999999999999")]
    [InlineData("-5")]
    public void A_gift_time_that_does_not_read_leaves_the_gift_ready(string stored)
    {
        using var game = GameTestHost.Start(prepare: store => store.SetString("Next_Gift_Time", stored));
        game.Frames();

        Assert.Equal("READY!", Home.Gift_txt!.Text);
        game.Open(HomeScene.GiftButton);
        // The free gift of 40 to 69 on top of the starting 100.
        Assert.InRange(GameManager.Apple, 140, 169);
    }

    [Fact]
    public void With_sound_off_a_gift_still_grants_and_shows_but_nothing_is_heard()
    {
        using var game = GameTestHost.Start(prepare: store => store.SetInt("Sound_gm", 0));
        game.Frames();

        game.Open(HomeScene.GiftButton);

        Assert.InRange(GameManager.Apple, 140, 169);
        Assert.True(Home.Gift_black_screen!.ActiveSelf);
        Assert.Contains(game.All<Engine.Rendering.ParticleEffect>(), effect => effect.GameObject.Name.StartsWith("Gift Burst", StringComparison.Ordinal));
        Assert.Empty(game.Audio.Played);
    }

    /// <summary>
    /// Gives the form Next_Gift_Time is stored in: a UTC file time, counted in 100-nanosecond
    /// steps, as plain digits in the invariant culture.
    /// </summary>
    private static string FileTime(DateTimeOffset moment) => moment.UtcDateTime.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);
}
