/*
 * Drives full-screen house adverts in a world stepped frame by frame, and checks both what the
 * player sees and what the game is told. A typical test loads an advert through AdFixture, has it
 * watched so that its reports land in the journal, shows it, steps time and presses controls by
 * name. Sixty frames make a second, which lets countdown texts and journal frames be exact.
 * Journal entries read "frame:event"; Events drops the frame where only the order matters. Reports
 * wait while the advert covers the game, so tests step once more after closing before they read
 * the closing entries.
 */
using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ads;

public class FullScreenAdTests
{
    private const string Layer = "House advert";

    /// <summary>
    /// The frames add up as 60 + 239 + 2 stepped here, one taken by the press of Close and one
    /// final step, which gives the 303 in the expected journal.
    /// </summary>
    [Fact]
    public void A_rewarded_advert_covers_the_view_counts_down_five_seconds_earns_its_reward_and_closes_on_request()
    {
        using var f = new AdFixture();
        var ad = f.Loaded<RewardedAd>(RewardedAd.Load, AdFixture.Rewarded);
        f.Watch(ad);
        var start = f.T.World.Clock.FrameCount;

        ad.Show(reward => f.Record($"reward {reward.Amount}"));

        var layer = f.T.World.Find(Layer)!;
        Assert.Equal(HouseAdSdk.FullScreenSortOrder, layer.GetComponent<Canvas>()!.SortOrder);
        Assert.True(layer.SurvivesSceneLoads);
        Assert.True(f.T.World.Ui.HitTest(new(270, 600), out _), "the backdrop takes presses that would reach the game");
        Assert.Equal("Reward in 5 s", CountdownText(f));
        f.T.Step(60);
        Assert.Equal("Reward in 4 s", CountdownText(f));
        // After 299 of the 300 countdown frames a sixtieth of a second remains, and the text still
        // reads 1 s because the remainder is rounded up.
        f.T.Step(239);
        Assert.Equal("Reward in 1 s", CountdownText(f));
        f.T.Step(2);
        Assert.Equal("Reward earned", CountdownText(f));

        // Nothing may reach the game while the advert is up, not even the reward that the text
        // already calls earned.
        Assert.Empty(f.Journal);
        f.Press("Close");

        Assert.False(f.IsOnScreen(Layer));
        Assert.False(f.Sdk.IsShowingFullScreen);
        f.T.Step();
        // The game beneath stood still: every report, the reward among them, reaches it on its first step after the advert.
        Assert.Equal(
            [$"{start + 303}:opened", $"{start + 303}:impression", $"{start + 303}:paid USD 0", $"{start + 303}:reward 1", $"{start + 303}:closed"],
            f.Journal);
        // Closing does not make the advert showable again; another showing needs a newly loaded
        // one.
        Assert.False(ad.CanShowAd());
    }

    /// <summary>
    /// The question must hold the countdown as well as cover the advert: 2 of the 5 seconds have
    /// run, and 10 more spent on the question still leave 3 s. Keeping on watching resumes from
    /// there, and leaving a second later must not pay out however long the game then runs.
    /// </summary>
    [Fact]
    public void Closing_a_rewarded_advert_early_asks_first_and_then_earns_nothing()
    {
        using var f = new AdFixture();
        var ad = f.Loaded<RewardedAd>(RewardedAd.Load, AdFixture.Rewarded);
        f.Watch(ad);
        ad.Show(_ => f.Record("reward"));
        f.T.StepSeconds(2);

        f.Press("Close");
        Assert.True(f.IsOnScreen("Confirm"));
        f.T.StepSeconds(10);
        Assert.Equal("Reward in 3 s", CountdownText(f));
        f.Press("Keep watching");
        Assert.False(f.IsOnScreen("Confirm"));
        f.T.StepSeconds(1);
        f.Press("Close");
        f.Press("Lose reward");
        // Longer than what was left of the countdown, so a timer that outlived the advert would
        // show up as a reward here.
        f.T.StepSeconds(5);

        Assert.False(f.IsOnScreen(Layer));
        Assert.Contains(f.Journal, e => e.EndsWith(":closed", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Journal, e => e.EndsWith(":reward", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three seconds are 180 frames: after 179 the close control is still missing, and the next
    /// step swaps the countdown for it.
    /// </summary>
    [Fact]
    public void An_interstitial_offers_its_close_control_only_once_its_three_second_countdown_has_run()
    {
        using var f = new AdFixture();
        var ad = f.Loaded<InterstitialAd>(InterstitialAd.Load, AdFixture.Interstitial);
        f.Watch(ad);
        ad.Show();

        Assert.False(f.IsOnScreen("Close"));
        Assert.Equal("3", CountdownText(f));
        f.T.Step(179);
        Assert.False(f.IsOnScreen("Close"));
        f.T.Step();
        Assert.False(f.IsOnScreen("Countdown"));
        f.Press("Close");
        f.T.Step();

        Assert.False(f.IsOnScreen(Layer));
        Assert.Equal("closed", f.Journal[^1].Split(':')[1]);
    }

    /// <summary>
    /// The three adverts write to one journal, so the expected list also fixes the order between
    /// them. The second Show of the first advert and the Show of the second are refused with a
    /// failure report each, while the destroyed advert leaves no entry at all, not even a failure.
    /// </summary>
    [Fact]
    public void An_advert_shows_once_one_at_a_time_and_a_destroyed_one_shows_and_reports_nothing()
    {
        using var f = new AdFixture();
        var first = f.Loaded<InterstitialAd>(InterstitialAd.Load, AdFixture.Interstitial);
        var second = f.Loaded<AppOpenAd>(AppOpenAd.Load, AdFixture.AppOpen);
        var destroyed = f.Loaded<RewardedAd>(RewardedAd.Load, AdFixture.Rewarded);
        f.Watch(first);
        f.Watch(second);
        f.Watch(destroyed);

        first.Show();
        first.Show();
        second.Show();
        destroyed.Destroy();
        destroyed.Show(_ => f.Record("reward"));
        // Just over the three-second countdown, so that the close control is there to press.
        f.T.StepSeconds(3.1);
        f.Press("Close");
        f.T.Step();

        Assert.False(destroyed.CanShowAd());
        // Being refused because another advert is on screen does not use an advert up.
        Assert.True(second.CanShowAd());
        Assert.Equal(["opened", "impression", "paid USD 0", "failed: This advert has already been shown.", "failed: Another advert is on screen.", "closed"],
            Events(f));
    }

    /// <summary>
    /// The look is handed to the SDK before loading and showing, since its button is the control
    /// pressed here. The click is reported before the close, and the look is asked to follow the
    /// link once.
    /// </summary>
    [Fact]
    public void The_call_to_action_closes_an_interstitial_and_then_takes_the_player_where_it_leads()
    {
        using var f = new AdFixture();
        var look = new ButtonLook();
        f.Sdk.Look = look;
        var ad = f.Loaded<InterstitialAd>(InterstitialAd.Load, AdFixture.Interstitial);
        f.Watch(ad);
        ad.Show();
        f.T.Step();

        f.Press("Call to action");
        f.T.Step();

        Assert.False(f.IsOnScreen(Layer));
        Assert.Equal(1, look.Followed);
        Assert.Equal(["clicked", "closed"], Events(f)[^2..]);
    }

    /// <summary>
    /// Leaving through the call to action would forfeit the reward too, so the same question comes
    /// first. Keeping on watching leaves the advert up and follows nothing; giving up the reward
    /// closes it and follows the link once. Neither answer earns the reward.
    /// </summary>
    [Theory]
    [InlineData(HouseAdOverlay.KeepWatchingName, true, 0)]
    [InlineData(HouseAdOverlay.LoseRewardName, false, 1)]
    public void The_call_to_action_of_a_rewarded_advert_asks_first_as_its_close_control_does(string answer, bool stillOnScreen, int followed)
    {
        using var f = new AdFixture();
        var look = new ButtonLook();
        f.Sdk.Look = look;
        var ad = f.Loaded<RewardedAd>(RewardedAd.Load, AdFixture.Rewarded);
        f.Watch(ad);
        ad.Show(_ => f.Record("reward"));
        f.T.Step();

        f.Press("Call to action");
        f.Press(answer);
        f.T.Step();

        Assert.Equal(stillOnScreen, f.IsOnScreen(Layer));
        Assert.Equal(followed, look.Followed);
        Assert.DoesNotContain("reward", Events(f));
    }

    /// <summary>
    /// Covers both settings of PauseOnBackground. With it on, 10 seconds in the background leave
    /// the countdown at the 4 s it had reached, and it finishes only after the app resumes. With it
    /// off, an interstitial's three seconds run out although the app is still paused.
    /// </summary>
    [Fact]
    public void While_the_app_is_in_the_background_the_countdown_stands_still_when_the_sdk_pauses_with_the_app()
    {
        using var f = new AdFixture();
        f.Sdk.PauseOnBackground = true;
        var ad = f.Loaded<RewardedAd>(RewardedAd.Load, AdFixture.Rewarded);
        ad.Show(_ => f.Record("reward"));
        f.T.StepSeconds(1);

        f.T.Input.Enqueue(InputEventType.Pause);
        f.T.StepSeconds(10);
        Assert.Equal("Reward in 4 s", CountdownText(f));
        f.T.Input.Enqueue(InputEventType.Resume);
        f.T.StepSeconds(4);
        // Two spare frames carry the countdown past its end, so the check does not hang on the
        // exact boundary frame.
        f.T.Step(2);
        Assert.Equal("Reward earned", CountdownText(f));

        f.Sdk.PauseOnBackground = false;
        var next = f.Loaded<InterstitialAd>(InterstitialAd.Load, AdFixture.Interstitial);
        f.Press("Close");
        next.Show();
        f.T.Input.Enqueue(InputEventType.Pause);
        f.T.StepSeconds(3.1);
        Assert.True(f.IsOnScreen("Close"));
    }

    /// <summary>
    /// Four calls make two changes: the first repeats the starting state and the third repeats the
    /// second. The failing listener is added first on purpose, because in a plain event call its
    /// exception would keep the later listener from hearing anything. Its two failures are
    /// collected as world errors instead.
    /// </summary>
    [Fact]
    public void The_app_pause_is_raised_only_on_a_change_and_a_listener_that_throws_does_not_silence_the_others()
    {
        using var f = new AdFixture();
        f.T.ErrorsExpected = true;
        var heard = new List<bool>();
        f.T.World.Device.PauseChanged += _ => throw new InvalidOperationException("listener broke");
        f.T.World.Device.PauseChanged += heard.Add;

        f.T.World.Device.SetPaused(false);
        f.T.World.Device.SetPaused(true);
        f.T.World.Device.SetPaused(true);
        f.T.World.Device.SetPaused(false);

        Assert.Equal([true, false], heard);
        Assert.False(f.T.World.Device.IsPaused);
        Assert.Equal(2, f.T.World.Errors.Count);
        Assert.StartsWith("app pause: InvalidOperationException", f.T.World.Errors.Messages[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Fails with a null reference when no countdown is on screen, so call it only while one is
    /// showing.
    /// </summary>
    private static string CountdownText(AdFixture f) => f.T.World.Find("Countdown Text")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Cuts at the first colon only, so "12:failed: Another advert is on screen." keeps its own
    /// colon and becomes "failed: Another advert is on screen."
    /// </summary>
    private static string[] Events(AdFixture f) => [.. f.Journal.Select(e => e[(e.IndexOf(':') + 1)..])];

    /// <summary>
    /// A bare advert look whose button carries the name the tests press, and which counts how often
    /// its link is followed instead of opening anything.
    /// </summary>
    private sealed class ButtonLook : IHouseAdLook
    {
        public GameObject FullScreen(HouseAdCreative creative)
        {
            var root = new GameObject("Look");
            var button = new GameObject("Call to action");
            button.SetParent(root);
            // The button needs an area of its own, or a press would have nothing to land on.
            button.AddComponent(new RectTransform { SizeDelta = new(300, 80) });
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            return root;
        }

        public GameObject Banner(HouseAdCreative creative) => new("Banner look");

        public int Followed { get; private set; }

        public void FollowCallToAction(HouseAdCreative creative) => Followed++;
    }
}
