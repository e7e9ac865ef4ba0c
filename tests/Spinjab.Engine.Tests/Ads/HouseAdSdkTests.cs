/*
 * Checks when, in what order and on which thread the house advert SDK answers loads,
 * initialisation and inspector requests. Calls are made on the test's own thread, the world is
 * stepped until their delay falls due, and the callback, run on a worker thread, hands its report
 * back through ExecuteOnMainThread. In the tests built on AdFixture, Record does this, and each
 * journal entry reads as frame number, colon, report. With the fixed step a second is 60 frames,
 * so the expected frame numbers follow from the delays.
 */
using Spinjab.Engine.Ads;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Ads;

public class HouseAdSdkTests
{
    /// <summary>
    /// A load of an empty, unknown or wrong-format unit is answered like any other: through the
    /// callback, after the same delay, with an error instead of an exception thrown by Load.
    /// </summary>
    [Theory]
    [InlineData(AdFixture.Rewarded, null, null)]
    [InlineData(AdFixture.Rewarded, HouseAdOutcome.NoFill, "No house advert is available right now (no fill).")]
    [InlineData(AdFixture.Rewarded, HouseAdOutcome.NetworkError, "The house advert server could not be reached.")]
    [InlineData("", null, "No ad unit identifier was given.")]
    [InlineData("test/unknown", null, "There is no house ad unit 'test/unknown'.")]
    [InlineData(AdFixture.Banner, null, "House ad unit 'test/banner' serves banner adverts, not rewarded adverts.")]
    public void A_load_ends_as_the_unit_is_set_on_the_frame_its_delay_makes_due_from_the_worker_thread(
        string unit, HouseAdOutcome? outcome, string? expectedError)
    {
        using var f = new AdFixture();
        // SetOutcome throws for a unit outside the inventory, so the rows with such units must
        // pass null, which leaves the outcome untouched.
        if (outcome is { } o)
            f.Sdk.SetOutcome(unit, o);
        RewardedAd.Load(f.Sdk, unit, new AdRequest(), (ad, error) =>
            f.Record(error is null ? $"loaded {ad!.AdUnitId}" : "error: " + error.Message));

        // One frame short of the delay, so a report that came early would show up here.
        f.T.Step(23);
        Assert.Empty(f.Journal);
        f.T.Step();

        // 0.4 s is frame 24; the worker's report was handed back and drained within that very frame.
        Assert.Equal([$"24:{(expectedError is null ? "loaded " + unit : "error: " + expectedError)}"], f.Journal);
        // Record counts the thread before it hands the report over, so these two show where the
        // callback itself ran; the journal line is written later, on the frame loop.
        Assert.Equal(1, f.ReportsOffTheFrameLoop);
        Assert.Equal(0, f.ReportsOnTheFrameLoop);
    }

    [Fact]
    public void Initialisation_completes_after_its_delay_and_reports_due_work_in_the_order_it_fell_due()
    {
        using var f = new AdFixture();
        // The delays become 30 and 15 frames, so the loads overtake the initialisation although it
        // was asked for first.
        f.Sdk.InitializationSeconds = 0.5f;
        f.Sdk.LoadSeconds = 0.25f;
        f.Sdk.Initialize(status => f.Record($"initialised {status.AdUnits}"));
        InterstitialAd.Load(f.Sdk, AdFixture.Interstitial, new AdRequest(), (_, _) => f.Record("interstitial"));
        AppOpenAd.Load(f.Sdk, AdFixture.AppOpen, new AdRequest(), (_, _) => f.Record("app open"));
        f.T.Step(14);
        // Asked for after frame 14, this load is due at 14 + 15 = 29, one frame ahead of the
        // initialisation.
        RewardedInterstitialAd.Load(f.Sdk, AdFixture.RewardedInterstitial, new AdRequest(), (_, _) => f.Record("rewarded interstitial"));
        Assert.False(f.Sdk.IsInitialized);

        f.T.StepSeconds(1);

        Assert.True(f.Sdk.IsInitialized);
        // The two loads due in frame 15 keep the order of their requests. The 5 is the number of
        // units AdFixture adds.
        Assert.Equal(["15:interstitial", "15:app open", "29:rewarded interstitial", "30:initialised 5"], f.Journal);
    }

    [Fact]
    public void A_world_serves_the_advert_sdk_and_share_sheet_its_host_hands_it_and_neither_serves_two_worlds()
    {
        var sdk = new HouseAdSdk();
        var sheet = new Platform.ShareSheet();
        var world = new World(new WorldSetup { Ads = sdk, ShareSheet = sheet, Log = new Platform.Log() });

        Assert.Same(sdk, world.Ads);
        Assert.Same(sheet, world.ShareSheet);
        // Each refused setup reuses just one of the two objects, so the exception can be put down
        // to that object alone.
        Assert.Throws<InvalidOperationException>(() => _ = new World(new WorldSetup { Ads = sdk, Log = new Platform.Log() }));
        Assert.Throws<InvalidOperationException>(() => _ = new World(new WorldSetup { ShareSheet = sheet, Log = new Platform.Log() }));
    }

    [Fact]
    public void Following_the_wall_clock_the_frame_does_not_wait_and_the_report_still_comes_from_the_worker()
    {
        var world = new World(new WorldSetup { FixedStep = false, Log = new Platform.Log() });
        world.Scenes.Register("Empty", _ => { });
        world.Scenes.LoadNow("Empty");
        world.Ads.AddUnit("unit", AdFormat.Interstitial);
        var frameLoop = Environment.CurrentManagedThreadId;
        var reportThread = 0;
        var handedOver = false;
        InterstitialAd.Load(world.Ads, "unit", new AdRequest(), (_, _) =>
        {
            reportThread = Environment.CurrentManagedThreadId;
            world.Ads.ExecuteOnMainThread(() => handedOver = true);
        });

        var frames = 0;
        // The worker runs in real time here, so the loop sleeps a little each frame, and the cap
        // turns a lost report into a failed assertion instead of a hang.
        while (!handedOver && frames++ < 10_000)
        {
            world.Update(0.05f);
            world.EndFrame();
            Thread.Sleep(1);
        }

        Assert.True(handedOver);
        // This means something only after the check above: had no callback run, reportThread would
        // still be 0 and differ from the frame loop's thread anyway.
        Assert.NotEqual(frameLoop, reportThread);
        Assert.Equal(0, world.Errors.Count);
    }

    [Fact]
    public void A_callback_that_throws_on_the_worker_is_reported_on_the_frame_loop_and_later_reports_still_arrive()
    {
        using var f = new AdFixture();
        f.T.ErrorsExpected = true;
        // Even with no delay the reports wait for the next step, hence frame 1 in the journal.
        f.Sdk.LoadSeconds = 0f;
        InterstitialAd.Load(f.Sdk, AdFixture.Interstitial, new AdRequest(), (_, _) => throw new InvalidOperationException("handler broke"));
        InterstitialAd.Load(f.Sdk, AdFixture.Interstitial, new AdRequest(), (_, _) => f.Record("second"));

        f.T.Step();

        Assert.Equal(["1:second"], f.Journal);
        Assert.Equal(1, f.T.World.Errors.Count);
        Assert.Contains("house advert callback: InvalidOperationException: handler broke", f.T.World.Errors.Messages[0]);
    }

    [Fact]
    public void The_inspector_opens_once_the_sdk_is_initialised_and_only_once_at_a_time()
    {
        using var f = new AdFixture();
        f.Sdk.OpenAdInspector(error => f.Record("first: " + (error?.Message ?? "opened")));
        f.Sdk.Initialize(_ => { });
        f.T.StepSeconds(f.Sdk.InitializationSeconds);
        f.Sdk.OpenAdInspector(error => f.Record("second: " + (error?.Message ?? "opened")));
        f.Sdk.OpenAdInspector(error => f.Record("third: " + (error?.Message ?? "opened")));
        f.T.Step();

        // The first request is refused for want of initialisation. The other two are both made
        // after frame 18 and answered in frame 19, where the second has already taken the
        // inspector.
        Assert.Equal(["1:first: Initialise the SDK before opening the ad inspector.", "19:second: opened", "19:third: The ad inspector is already open."],
            f.Journal);
        Assert.True(f.IsOnScreen("Ad inspector"));
        f.Press("Ad inspector Close");
        Assert.False(f.IsOnScreen("Ad inspector"));
    }

    [Fact]
    public void Setting_an_outcome_for_a_unit_outside_the_inventory_is_refused()
    {
        using var t = new EngineTestWorld();
        var e = Assert.Throws<ArgumentException>(() => t.World.Ads.SetOutcome("nowhere", HouseAdOutcome.NoFill));
        Assert.Contains("'nowhere' is not a unit of the house inventory", e.Message);
    }
}
