/*
 * Follows banner ads from loading to press or destruction in a stepped test world. Each test
 * subscribes the fixture's journal to a banner's events before loading it, steps the world for the
 * SDK's load time, and then checks both the objects in the view and the journal. Journal entries
 * read "frame:event", so the expected lists fix the order of the reports and the frame in which
 * the game would receive them.
 */
using Spinjab.Engine.Ads;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ads;

public class BannerViewTests
{
    [Fact]
    public void A_loaded_banner_is_a_strip_along_the_bottom_whose_press_takes_the_player_where_it_leads()
    {
        using var f = new AdFixture();
        var size = AdSize.AnchoredAdaptive(f.T.World.Screen.Width);
        var banner = new BannerView(f.Sdk, AdFixture.Banner, size, AdPosition.Bottom);
        Watch(f, banner);
        banner.LoadAd(new AdRequest());
        f.T.StepSeconds(f.Sdk.LoadSeconds);

        Assert.True(banner.IsShowing);
        Assert.Equal(new AdSize(540, 54), size);
        var strip = f.T.World.Find(BannerView.StripName)!;
        // The strip's top is at 906 and its height is 54, so it ends at 960, the bottom of the
        // view.
        Assert.Equal(new ViewRect(0, 906, 540, 54), strip.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(HouseAdSdk.BannerSortOrder, f.T.World.Find(BannerView.LayerName)!.GetComponent<Canvas>()!.SortOrder);

        var followed = 0;
        // Replaces the look only now, with one that counts calls, so the count covers the press
        // alone.
        f.Sdk.Look = new FollowingLook(() => followed++);
        f.Press(BannerView.StripName);
        // Press has already stepped one frame. Reports are queued for the frame loop, and this
        // further step is the one that journals the click and what follows it.
        f.T.Step();

        // The game's own screen is the banner's landing page: it opens as the banner reports the click, and the banner stays.
        Assert.False(f.Sdk.IsShowingFullScreen);
        Assert.True(banner.IsShowing);
        Assert.Equal(1, followed);
        Assert.Equal(["24:loaded", "25:impression", "25:paid 0", "26:clicked", "26:opened", "26:closed"], f.Journal);
    }

    [Fact]
    public void A_banner_that_fails_to_load_shows_nothing_and_a_destroyed_one_leaves_the_view_and_reports_nothing_more()
    {
        using var f = new AdFixture();
        // The empty identifier is what makes this load fail.
        var failing = new BannerView(f.Sdk, "", new AdSize(540, 54), AdPosition.Bottom);
        var destroyed = new BannerView(f.Sdk, AdFixture.Banner, new AdSize(540, 54), AdPosition.Top);
        Watch(f, failing);
        Watch(f, destroyed);
        failing.LoadAd(new AdRequest());
        destroyed.LoadAd(new AdRequest());
        f.T.StepSeconds(f.Sdk.LoadSeconds);
        // Only the banner placed at the top has loaded, so the strip found is that one, at height
        // zero.
        Assert.Equal(0f, f.T.World.Find(BannerView.StripName)!.GetComponent<RectTransform>()!.Rect.Y);

        destroyed.Destroy();
        // In the other test the impression comes one frame after loading. Stepping on for a second
        // shows that destroying the banner first keeps that report from coming.
        f.T.StepSeconds(1);

        Assert.False(failing.IsShowing);
        Assert.False(destroyed.IsShowing);
        Assert.Null(f.T.World.Find(BannerView.LayerName));
        // The failed and the loaded banner report in the order in which they were asked to load.
        Assert.Equal(["24:failed: No ad unit identifier was given.", "24:loaded"], f.Journal);
    }

    private static void Watch(AdFixture f, BannerView banner)
    {
        banner.OnBannerAdLoaded += () => f.Record("loaded");
        banner.OnBannerAdLoadFailed += error => f.Record("failed: " + error.Message);
        banner.OnAdImpressionRecorded += () => f.Record("impression");
        banner.OnAdPaid += value => f.Record($"paid {value.Value}");
        banner.OnAdClicked += () => f.Record("clicked");
        banner.OnAdFullScreenContentOpened += () => f.Record("opened");
        banner.OnAdFullScreenContentClosed += () => f.Record("closed");
    }

    /// <summary>
    /// Supplies bare objects for the pictures and passes each followed call to action to the given
    /// callback.
    /// </summary>
    private sealed class FollowingLook(Action followed) : IHouseAdLook
    {
        public GameObject FullScreen(HouseAdCreative creative) => new("Look");

        public GameObject Banner(HouseAdCreative creative) => new("Banner look");

        public void FollowCallToAction(HouseAdCreative creative) => followed();
    }
}
