/*
 * Exercises Admob_Control against house adverts in a simulated game: what loads at start-up, what
 * is retried after a failure, when a pause may bring up the app-open advert, and which hooks fire.
 * Most tests start a host, call Loaded to wait for the start-up adverts, and then move game time
 * on by seconds or frames. Loaded and WatchAndClose also serve the other advert tests, and Pause
 * plays the player leaving and coming back.
 */
using Spinjab.Ads;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Objects;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Ads;

public class AdServiceTests
{
    [Fact]
    public void Start_up_loads_banner_app_open_interstitial_and_rewarded_in_that_order_and_no_rewarded_interstitial()
    {
        using var game = GameTestHost.Start();
        var look = new RecordingLook();
        // The recorder has to be in place before Loaded runs any frames, or it would miss the
        // banner being built.
        game.World.Ads.Look = look;
        var ads = Loaded(game);
        Assert.Equal(AdSlotState.Empty, ads.SlotState(AdFormat.RewardedInterstitial));
        ads.ShowRewardedInterstitialAd();
        Assert.False(game.World.Ads.IsShowingFullScreen);

        // Adverts are numbered as they are served, so the order of the numbers is the order of the requests.
        ads.RequestAndLoadRewardedInterstitialAd();
        game.Seconds(0.5);
        ads.ShowRewardedInterstitialAd();
        WatchAndClose(game, 5);
        // Coming back brings up the app-open advert at once: the rewarded interstitial that has
        // just closed does not hold it back, as a plain interstitial would.
        game.Minimise();
        game.Restore();
        WatchAndClose(game, 3);
        ads.ShowInterstitialAd();
        WatchAndClose(game, 3);
        ads.ShowRewardedAd("ShopAds");
        WatchAndClose(game, 5);

        // The list is in order of showing and the numbers are in order of request. AppOpen 1 is
        // built third but was requested second, and number 4 is the one requested by hand.
        Assert.Equal(["Banner 0", "RewardedInterstitial 4", "AppOpen 1", "Interstitial 2", "Rewarded 3"], look.Built);
    }

    [Theory]
    [InlineData(HouseAdOutcome.NetworkError)]
    [InlineData(HouseAdOutcome.NoFill)]
    public void Every_failed_load_of_interstitial_rewarded_and_app_open_is_requested_again_and_the_banner_is_tried_once(HouseAdOutcome failure)
    {
        using var game = GameTestHost.Start();
        var units = new[] { HouseAdverts.BannerUnit, HouseAdverts.AppOpenUnit, HouseAdverts.InterstitialUnit, HouseAdverts.RewardedUnit };
        // The failures are set before any frame is run here, so the very first requests meet them.
        foreach (var unit in units)
            game.World.Ads.SetOutcome(unit, failure);
        var ads = Admob_Control.Instance!;

        game.Seconds(4);
        Assert.Equal(AdSlotState.Empty, ads.SlotState(AdFormat.Banner));
        // Four seconds of failures still leave these three loading, because each failure leads to
        // another request. The banner has given up and is empty.
        Assert.All([AdFormat.AppOpen, AdFormat.Interstitial, AdFormat.Rewarded], f => Assert.Equal(AdSlotState.Loading, ads.SlotState(f)));
        foreach (var unit in units)
            game.World.Ads.SetOutcome(unit, HouseAdOutcome.Fill);
        game.Seconds(0.5);

        Assert.All([AdFormat.AppOpen, AdFormat.Interstitial, AdFormat.Rewarded], f => Assert.Equal(AdSlotState.Loaded, ads.SlotState(f)));
        // The extra two seconds show that the banner is not merely late.
        game.Seconds(2);
        Assert.Equal(AdSlotState.Empty, ads.SlotState(AdFormat.Banner));
        Assert.Null(game.World.Find("Banner"));
    }

    [Fact]
    public void A_pause_during_an_interstitial_and_for_two_seconds_after_it_closed_shows_no_app_open_advert_and_one_later_does()
    {
        using var game = GameTestHost.Start();
        var ads = Loaded(game);
        // Keeping hold of this advert lets the test tell a held-back advert, which can still be
        // shown, from one that has been spent.
        var appOpen = ads.appOpenAd!;

        ads.ShowInterstitialAd();
        Assert.False(ads.isreadytoopen);
        Pause(game);
        game.Seconds(3.1);
        game.Click("Close");
        // The hold lasts two seconds from the close. This pause comes after 1.9 seconds and is
        // ignored; 0.2 seconds more make 2.1, and the next one shows the advert.
        game.Seconds(1.9);
        Pause(game);
        Assert.True(appOpen.CanShowAd());
        game.Seconds(0.2);
        Assert.True(ads.isreadytoopen);
        Pause(game);

        Assert.False(appOpen.CanShowAd());
        Assert.True(game.World.Ads.IsShowingFullScreen);
    }

    /// <summary>
    /// Four hours are 240 minutes: 239 is still inside, and 240 already counts as expired.
    /// </summary>
    [Theory]
    [InlineData(239, true)]
    [InlineData(240, false)]
    public void An_app_open_advert_is_offered_for_four_hours_after_it_loaded_and_is_not_reloaded_once_it_has_expired(int minutes, bool shown)
    {
        using var game = GameTestHost.Start();
        var ads = Loaded(game);
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));

        Assert.Equal(shown, ads.IsAppOpenAdAvailable);
        Pause(game);
        game.Frames();

        Assert.Equal(shown, game.World.Ads.IsShowingFullScreen);
        // A shown advert leaves its slot empty. An expired one stays in the slot as loaded, since
        // nothing replaces it.
        Assert.Equal(shown ? AdSlotState.Empty : AdSlotState.Loaded, ads.SlotState(AdFormat.AppOpen));
    }

    [Fact]
    public void A_destroyed_app_open_advert_is_not_shown_on_pause()
    {
        using var game = GameTestHost.Start();
        var ads = Loaded(game);
        ads.DestroyAppOpenAd();
        Assert.Null(ads.appOpenAd);

        Pause(game);
        game.Frames();

        Assert.False(game.World.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void A_rewarded_advert_that_fails_to_show_is_requested_again_at_once_and_leaves_the_app_open_advert_held_back()
    {
        using var game = GameTestHost.Start();
        var ads = Loaded(game);
        var opened = 0;
        ads.OnAdOpeningEvent.Add(() => opened++);

        ads.ShowInterstitialAd();
        // Showing the interstitial has cleared this flag. Setting it again means that the false
        // checked below can only come from the rewarded advert's failure to show.
        ads.isreadytoopen = true;
        // The interstitial still covers the screen, so this show fails.
        ads.ShowRewardedAd("ShopAds_1");
        WatchAndClose(game, 3);

        // Only the interstitial opened; the failed show raises no opening event.
        Assert.Equal(1, opened);
        Assert.Equal(AdSlotState.Loading, ads.SlotState(AdFormat.Rewarded));
        Assert.False(ads.isreadytoopen);
        game.Seconds(0.5);
        Assert.Equal(AdSlotState.Loaded, ads.SlotState(AdFormat.Rewarded));
    }

    [Fact]
    public void The_hooks_fire_for_the_banner_and_for_full_screen_adverts_and_a_throwing_listener_is_reported_with_the_root()
    {
        using var game = GameTestHost.Start();
        game.ErrorsExpected = true;
        var ads = Admob_Control.Instance!;
        var heard = new List<string>();
        // The hooks are added before Loaded, so that the banner's load is heard.
        ads.OnAdLoadedEvent.Add(() => heard.Add("loaded"));
        ads.OnAdOpeningEvent.Add(() => throw new InvalidOperationException("listener broke"));
        ads.OnAdOpeningEvent.Add(() => heard.Add("opening"));
        ads.OnAdClosedEvent.Add(() => heard.Add("closed"));
        Loaded(game);

        ads.ShowInterstitialAd();
        WatchAndClose(game, 3);

        // Four formats load but "loaded" is heard once, for the banner. "opening" is heard even
        // though the listener before it threw.
        Assert.Equal(["loaded", "opening", "closed"], heard);
        Assert.Equal(["'GameMaster' (Admob_Control): InvalidOperationException: listener broke"], game.World.Errors.Messages);
    }

    /// <summary>
    /// Waits for the banner and the rewarded advert, the first and last of the start-up requests.
    /// It needs a game whose units fill; otherwise the wait fails after two seconds.
    /// </summary>
    internal static Admob_Control Loaded(GameTestHost game)
    {
        var ads = Admob_Control.Instance!;
        game.Until(() => ads.SlotState(AdFormat.Rewarded) == AdSlotState.Loaded && ads.SlotState(AdFormat.Banner) == AdSlotState.Loaded,
            maxSeconds: 2, what: "the start-up adverts");
        return ads;
    }

    /// <summary>
    /// Pass the length of the advert's countdown: 3 for interstitial and app-open, 5 for the
    /// rewarded kinds. The extra tenth carries the wait past its end, so that Close needs no
    /// confirmation, and the frames afterwards let the game hear of the closing.
    /// </summary>
    internal static void WatchAndClose(GameTestHost game, double seconds)
    {
        game.Seconds(seconds + 0.1);
        game.Click("Close");
        game.Frames();
    }

    private static void Pause(GameTestHost game)
    {
        game.Minimise();
        game.Restore();
    }

    /// <summary>
    /// Replaces the drawn advert with an empty object and notes the format and serial number. The
    /// tests can still click Close, so that control does not come from the look.
    /// </summary>
    private sealed class RecordingLook : IHouseAdLook
    {
        public List<string> Built { get; } = [];

        public GameObject FullScreen(HouseAdCreative creative) => Record(creative);

        public GameObject Banner(HouseAdCreative creative) => Record(creative);

        public void FollowCallToAction(HouseAdCreative creative) => Built.Add($"followed {creative.Serial}");

        private GameObject Record(HouseAdCreative creative)
        {
            Built.Add($"{creative.Format} {creative.Serial}");
            return new GameObject("Recorded look");
        }
    }
}
