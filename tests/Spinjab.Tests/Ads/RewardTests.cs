/*
 * Plays rewarded adverts through the game's ad service and checks when their shells reach
 * GameManager.Apple. Three tests drive a GameTestHost in game time: show the advert, let its
 * countdown run, close it, then run frames and read the balance. The last builds its own world
 * with FixedStep off, steps it by hand through RunUntil and holds up a callback in a second world,
 * to show that reports made on another thread wait in the world's MainThread queue until a frame
 * takes them.
 */
using Spinjab.Ads;
using Spinjab.Engine;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Ads;

public class RewardTests
{
    /// <summary>
    /// The action is matched with its case and number: "ShopAds_1" pays 100, while "shopads_1" and
    /// plain "ShopAds" pay nothing.
    /// </summary>
    [Theory]
    [InlineData("ShopAds_1", 100)]
    [InlineData("ShopAds_2", 250)]
    [InlineData("ShopAds_3", 500)]
    [InlineData("shopads_1", 0)]
    [InlineData("ShopAds", 0)]
    public void A_watched_rewarded_advert_grants_the_shells_of_its_action_with_a_toast_of_two_seconds(string action, int shells)
    {
        // A starting balance of 30 shows that the grant is added and not put in its place:
        // ShopAds_2 must give 30 + 250 = 280.
        using var game = GameTestHost.Start(prepare: store => store.SetInt("Apple", 30));
        var ads = AdServiceTests.Loaded(game);
        var toast = Toast_Script_ob.Instance!;

        ads.ShowRewardedAd(action);
        Assert.False(ads.isreadytoopen);
        game.Seconds(5.1);
        Assert.Equal("Reward earned", game.TextOf("Countdown Text"));
        // The game stands still beneath the advert: the reward and its toast come once the advert has gone.
        game.Click("Close");
        Assert.Equal(30, GameManager.Apple);
        game.Frames();

        Assert.Equal(30 + shells, GameManager.Apple);
        Assert.Equal(shells > 0, toast.is_show);
        if (shells > 0)
        {
            Assert.Equal($"You've received {shells} Shell", game.TextOf("Toast Message"));
            Assert.Equal(shells, ads.amount);
            // The toast is still up after 2.9 s more and gone by 3.1 s, so it stays for about
            // three seconds.
            game.Seconds(2.9);
            Assert.True(toast.is_show);
            game.Seconds(0.2);
            Assert.False(toast.is_show);
        }
        Assert.Equal(30 + shells, game.Store.GetInt("Apple", 0));
    }

    [Fact]
    public void An_advert_closed_before_its_countdown_ends_grants_nothing()
    {
        using var game = GameTestHost.Start();
        var ads = AdServiceTests.Loaded(game);

        ads.ShowRewardedAd("ShopAds_3");
        // At 4.5 s the countdown has not ended, so Close leads to a "Lose reward" choice that must
        // be clicked as well before the advert goes.
        game.Seconds(4.5);
        game.Click("Close");
        game.Click("Lose reward");
        game.Seconds(3);

        Assert.Equal(100, GameManager.Apple);
        Assert.Equal(0, ads.amount);
        Assert.False(game.World.Ads.IsShowingFullScreen);
        Assert.Equal(AdSlotState.Loaded, ads.SlotState(AdFormat.Rewarded));
    }

    [Fact]
    public void With_no_rewarded_advert_loaded_a_show_changes_nothing()
    {
        using var game = GameTestHost.Start();
        var ads = Admob_Control.Instance!;
        game.Frames();

        ads.ShowRewardedAd("ShopAds_2");
        // Six seconds outlast the countdown, so a show that had begun would have left
        // isreadytoopen false by now.
        game.Seconds(6);

        Assert.True(ads.isreadytoopen);
        Assert.Equal(100, GameManager.Apple);
    }

    [Fact]
    public void Following_the_wall_clock_every_report_and_the_reward_reach_the_game_only_on_the_frame_loop_thread()
    {
        // This test calls Update itself, so its own thread is the frame loop's.
        var frameLoop = Environment.CurrentManagedThreadId;
        using var store = PreferenceStore.InMemory();
        var world = WallClockWorld(store);
        using var entered = world.Enter();
        SpinjabGame.Install(world, SpinjabGame.HomeScene);
        var ads = Admob_Control.Instance!;
        var hookThreads = new List<int>();
        ads.OnAdLoadedEvent.Add(() => hookThreads.Add(Environment.CurrentManagedThreadId));
        ads.OnAdOpeningEvent.Add(() => hookThreads.Add(Environment.CurrentManagedThreadId));
        RunUntil(world, () => ads.SlotState(AdFormat.Rewarded) == AdSlotState.Loaded && ads.SlotState(AdFormat.Banner) == AdSlotState.Loaded);
        ads.ShowRewardedAd("ShopAds_2");
        // The label may not exist yet; null then differs from the text and the wait goes on.
        RunUntil(world, () => world.Find("Countdown Text")?.GetComponent<Engine.Ui.Label>()?.Text == "Reward earned");

        // Hold the SDK's thread busy with another world's report, so the reward is handed over behind it.
        using var busy = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var other = WallClockWorld(PreferenceStore.InMemory());
        other.Ads.AddUnit("other", AdFormat.Interstitial);
        other.Ads.LoadSeconds = 0f;
        InterstitialAd.Load(other.Ads, "other", new AdRequest(), (_, _) =>
        {
            busy.Set();
            gate.Wait();
        });
        other.Update(1f / 60f);
        // Waiting for busy proves that the other world's callback has started and is held at the
        // gate before this world runs its next frame.
        Assert.True(busy.Wait(TimeSpan.FromSeconds(10)));
        world.Update(1f / 60f);
        world.EndFrame();
        gate.Set();
        // With the gate open the report lands in MainThread, but no frame has run since, so the
        // balance below is still 100.
        Assert.True(SpinWait.SpinUntil(() => !world.MainThread.IsEmpty, TimeSpan.FromSeconds(10)));

        Assert.Equal(100, GameManager.Apple);
        var close = world.Find("Close")!.GetComponent<Engine.Ui.RectTransform>()!.Rect.Center;
        var input = (ManualInputSource)world.Input.Source;
        // Press and release are queued at the button's centre and taken by one frame, which makes
        // them a click on Close.
        input.Enqueue(InputEventType.PointerDown, close.X, close.Y);
        input.Enqueue(InputEventType.PointerUp, close.X, close.Y);
        world.Update(1f / 60f);
        world.EndFrame();
        Assert.Equal(100, GameManager.Apple);
        // Following the wall clock, the hand-over comes within a few frames of the close, on the frame loop.
        RunUntil(world, () => GameManager.Apple == 350);
        // Assert.All passes on an empty list, so the hooks must first be shown to have run.
        Assert.NotEmpty(hookThreads);
        Assert.All(hookThreads, thread => Assert.Equal(frameLoop, thread));
        Assert.Equal(0, world.Errors.Count);
    }

    private static World WallClockWorld(PreferenceStore store) =>
        new(new WorldSetup { FixedStep = false, Log = new Log(), Store = store, WallClock = new ManualClock() });

    /// <summary>
    /// Tests the condition before each frame, so one already true runs no frame. The 2 ms sleep
    /// gives other threads time to report, and 5000 frames put the limit at ten seconds or more of
    /// real time.
    /// </summary>
    private static void RunUntil(World world, Func<bool> condition)
    {
        for (var frame = 0; frame < 5000 && !condition(); frame++)
        {
            world.Update(1f / 60f);
            world.EndFrame();
            Thread.Sleep(2);
        }
        Assert.True(condition(), "the condition did not come about");
    }
}
