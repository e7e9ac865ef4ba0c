/*
 * Plays the game through PlayDriver and checks what follows a failed throw: the continue offer
 * with its countdown, the rewarded advert that can revive the run, and the game-over panel with
 * its scores and buttons. A test either fails a knife and lets time run, or calls
 * Display_GameOverPupup directly when only the final panel matters. Run state such as isgame_Over,
 * Score and stage sits in static members of GameManager, so a using declaration ends each driver
 * with its test. The game-over panel ignores presses in its first moments, which is why tests wait
 * for a panel to arrive before clicking on it.
 */
using Spinjab.Ads;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Ads;

namespace Spinjab.Tests.Gameplay;

public class GameOverTests
{
    private static Spinjab.Content.SoundBank Sounds => Spinjab.Content.SoundBank.Shared;

    /// <summary>
    /// Times are measured from two starting points: the contact, and the moment the offer's buttons
    /// can answer. The countdown belongs to the second, so the whole wait is 0.5 s, plus
    /// PanelArrival.Seconds, plus 1.0 s.
    /// </summary>
    [Fact]
    public void The_first_failure_offers_a_continue_that_answers_for_one_ticking_second_then_shows_game_over_after_one_click()
    {
        using var play = PlayDriver.Start();
        play.FailAKnife();
        var contact = play.Time;
        play.Game.Until(() => play.Manager.adsShow_Display_Panel!.ActiveSelf, 1, "the continue offer");
        // The last argument is a number of decimals, so frame-sized differences are rounded away:
        // 0.52 passes as 0.5.
        Assert.Equal(0.5, play.Time - contact, 1);
        Assert.Equal("Stage 1", play.Game.TextOf("ad_Stage_Lble"));
        Assert.True(Sound_Manager_st.Instance!.efxSound!.IsPlaying);
        Assert.Same(Sounds.Tick, Sound_Manager_st.Instance.efxSound.Clip);
        // Earlier clicks may already be in the played list, so the count is taken here and only
        // the difference is checked at the end.
        var clicksBefore = play.Game.Audio.Played.Count(p => p.Clip == Sounds.Click);
        play.Game.Until(() => play.Manager.adsShow_Display_Panel!.GetComponent<PanelArrival>()!.IsShown, 1, "the offer's buttons");
        // Taken when the panel reports IsShown, not when it became active, because the ticking
        // second must not be spent while the offer is still arriving.
        var answering = play.Time;

        play.Game.Until(() => play.Manager.Game_Over_Screen_Panel!.ActiveSelf, 2, "the game-over panel");
        Assert.Equal(1.0, play.Time - answering, 2);
        Assert.Equal(0.5 + PanelArrival.Seconds + 1.0, play.Time - contact, 1);
        Assert.False(play.Manager.adsShow_Display_Panel!.ActiveSelf);
        Assert.False(Sound_Manager_st.Instance.efxSound.IsPlaying);
        Assert.Equal(clicksBefore + 1, play.Game.Audio.Played.Count(p => p.Clip == Sounds.Click));
        Assert.Equal("Score 1", play.Game.TextOf("gameOverScore_Lbl"));
        Assert.Equal("Stage 1", play.Game.TextOf("gameOverStage_Lbl"));
        Assert.Equal("Best 1", play.Game.TextOf("Best_Score_txt"));
    }

    [Fact]
    public void The_dimming_stays_unbroken_from_the_continue_offer_to_game_over()
    {
        // The offer has to be fully shown before the check starts; while it fades in, its own
        // alpha would still be below the limit.
        using var play = PlayDriver.Start();
        play.FailAKnife();
        play.WaitForPanel(play.Manager.adsShow_Display_Panel!);
        var offer = play.Manager.adsShow_Display_Panel!;
        var gameOver = play.Manager.Game_Over_Screen_Panel!;

        // The condition doubles as the check: whenever Until evaluates it, the dimming is asserted
        // first, and only then is the end of the wait tested.
        play.Game.Until(() =>
        {
            // The stronger of the two panels counts, and a panel that is not active in the
            // hierarchy counts as 0. If the offer closed one frame before game over appeared, the
            // maximum would be 0 and the test would fail at that frame.
            var dim = MathF.Max(offer.ActiveInHierarchy ? offer.GetComponent<OpacityGroup>()!.Alpha : 0f,
                gameOver.ActiveInHierarchy ? gameOver.GetComponent<OpacityGroup>()!.Alpha : 0f);
            Assert.True(dim > 0.99f, $"the dimming dropped to {dim} at frame {play.Game.World.Clock.FrameCount}");
            return gameOver.GetComponent<PanelArrival>()!.IsShown;
        }, 3, "game over, fully shown");
    }

    [Fact]
    public void Accepting_with_no_advert_to_show_leaves_the_offer_up_without_its_countdown_until_declined()
    {
        using var play = PlayDriver.Start(adUnits: "");
        play.FailAKnife();
        play.WaitForPanel(play.Manager.adsShow_Display_Panel!);
        play.Game.Click(PlayPanels.WatchVideoButton);
        // The click alone records that the player asked for a continue, even though no advert
        // follows.
        Assert.True(play.Manager.usedAd_Countinue_bool);

        // Two seconds is twice the offer's normal one-second countdown, so a countdown still
        // running would have brought game over by now. The silent efxSound shows that the ticking
        // stopped as well.
        play.Game.Seconds(2);
        Assert.True(play.Manager.adsShow_Display_Panel!.ActiveSelf);
        Assert.False(play.Manager.Game_Over_Screen_Panel!.ActiveSelf);
        Assert.False(Sound_Manager_st.Instance!.efxSound!.IsPlaying);

        play.Game.Click(PlayPanels.NoThanksButton);
        Assert.True(play.Manager.Game_Over_Screen_Panel.ActiveSelf);
    }

    /// <summary>
    /// Covers the full path from click to revived run. The reward is earned while the advert is
    /// still open, but it is applied only after the advert closes.
    /// </summary>
    [Fact]
    public void A_watched_continue_advert_takes_the_offer_away_and_the_run_goes_on()
    {
        using var play = PlayDriver.Start();
        var ads = Admob_Control.Instance!;
        // The slot must be loaded before the click, otherwise there is no advert to open and the
        // offer would merely stay up.
        play.Game.Until(() => ads.SlotState(AdFormat.Rewarded) == AdSlotState.Loaded, 2, "the rewarded advert");
        play.FailAKnife();
        play.WaitForPanel(play.Manager.adsShow_Display_Panel!);
        play.Game.Click(PlayPanels.WatchVideoButton);
        Assert.True(play.Game.World.Ads.IsShowingFullScreen);

        play.Game.Seconds(5.2);
        Assert.Equal("Reward earned", play.Game.TextOf("Countdown Text"));
        // Beneath the advert the run stands still; the reward continues it once the advert has gone.
        Assert.True(GameManager.isgame_Over);
        Assert.True(play.Manager.adsShow_Display_Panel!.ActiveSelf);
        play.Game.Click("Close");
        // Closing does not continue the run within the click itself as far as this test relies on;
        // the game is stepped before the result is read.
        play.Game.Frames();
        Assert.False(GameManager.isgame_Over);
        Assert.False(play.Manager.adsShow_Display_Panel!.ActiveSelf);
        play.WaitForKnife();
        Assert.Equal(1, GameManager.stage);
    }

    /// <summary>
    /// The action decides what happens to the offer, and the asked flag decides whether anything
    /// happens at all. With asked true, the first action continues and hides the offer, while the
    /// second continues and leaves it up. With asked false, the run stays failed and the offer
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(Game_Play_Manager.ContinueRewardAction, true, false)]
    [InlineData(Game_Play_Manager.ContinueKeepingOfferAction, true, true)]
    [InlineData(Game_Play_Manager.ContinueRewardAction, false, true)]
    public void A_continue_reward_continues_only_a_run_that_asked_for_it_and_the_second_kind_keeps_the_offer_up(string action, bool asked, bool offerStays)
    {
        using var play = PlayDriver.Start();
        var ads = Admob_Control.Instance!;
        play.Game.Until(() => ads.SlotState(AdFormat.Rewarded) == AdSlotState.Loaded, 2, "the rewarded advert");
        play.FailAKnife();
        play.Game.Until(() => play.Manager.adsShow_Display_Panel!.ActiveSelf, 1, "the continue offer");
        // The countdown is stopped by hand because no button is clicked here. Left running, it
        // could replace the offer with game over and spoil the check on whether the offer stays.
        play.Manager.StopRoutine(play.Manager.current_display_ads_Pppup);
        play.Manager.usedAd_Countinue_bool = asked;

        ads.ShowRewardedAd(action);
        play.Game.Seconds(5.2);
        play.Game.Click("Close");
        play.Game.Frames();
        // One line covers both outcomes: asked true expects isgame_Over false, and asked false
        // expects it true.
        Assert.Equal(asked, !GameManager.isgame_Over);
        Assert.Equal(offerStays, play.Manager.adsShow_Display_Panel!.ActiveSelf);
    }

    /// <summary>
    /// Both watch times reach the reward, and staying longer must change neither the size of the
    /// grant nor how soon the knife comes.
    /// </summary>
    [Theory]
    [InlineData(5.1)]
    [InlineData(10.0)]
    public void A_continue_granted_through_an_advert_gives_the_failed_knife_back_and_a_knife_within_a_step_of_its_close(double watched)
    {
        using var play = PlayDriver.Start();
        AdServiceTests.Loaded(play.Game);
        play.FailAKnife();
        // Read after the failure, so the failed throw is already taken off. The continue must add
        // one back: a reading of 3 has to become 4.
        var counterAfterFailure = int.Parse(play.Game.TextOf("Current_Knife_moves_counter_txts"));
        play.WaitForPanel(play.Manager.adsShow_Display_Panel!);
        play.Game.Click(PlayPanels.WatchVideoButton);
        play.Game.Seconds(watched);
        play.Game.Click("Close");
        Assert.False(play.Game.World.Ads.IsShowingFullScreen);
        // The frame of the close is the reference for the wait below, which may take at most one
        // further frame.
        var closed = play.Game.World.Clock.FrameCount;

        // The failed knife goes back to the pool and may well come out again as the new one.
        play.Game.Until(() => !play.Knife.is_Fire && play.Knife.GameObject.Parent == play.Manager.Knife_ganerate_Point, 1, "a new knife");
        Assert.InRange(play.Game.World.Clock.FrameCount - closed, 0, 1);
        Assert.False(GameManager.isgame_Over);
        Assert.False(play.Manager.adsShow_Display_Panel!.ActiveSelf);
        Assert.Equal(counterAfterFailure + 1, int.Parse(play.Game.TextOf("Current_Knife_moves_counter_txts")));
        Assert.Equal(1, GameManager.Score);
        Assert.Equal(1, GameManager.stage);
        // A single child proves that the failed knife has left the feeding point and that the
        // continue did not feed two knives.
        Assert.Single(play.Manager.Knife_ganerate_Point!.Children);
    }

    /// <summary>
    /// The continue is available once per run. The click marks it as used, and
    /// AdDisplay_Sucess_fully is then called directly to grant it without an advert, so the second
    /// failure finds it spent.
    /// </summary>
    [Fact]
    public void A_second_failure_in_the_run_goes_straight_to_game_over()
    {
        using var play = PlayDriver.Start(adUnits: "");
        play.FailAKnife();
        play.WaitForPanel(play.Manager.adsShow_Display_Panel!);
        play.Game.Click(PlayPanels.WatchVideoButton);
        play.Manager.AdDisplay_Sucess_fully();
        play.FailAKnife();
        var contact = play.Time;
        play.Game.Until(() => play.Manager.Game_Over_Screen_Panel!.ActiveSelf, 1, "the game-over panel");
        // Game over comes after the same 0.5 s delay that otherwise precedes the offer, with no
        // countdown in between.
        Assert.Equal(0.5, play.Time - contact, 1);
        Assert.False(play.Manager.adsShow_Display_Panel!.ActiveSelf);
    }

    /// <summary>
    /// No button is clicked, so usedAd_Countinue_bool was not set by a request and the handler must
    /// leave the run failed.
    /// </summary>
    [Fact]
    public void The_unbound_reward_handler_grants_nothing_to_a_run_that_did_not_ask()
    {
        using var play = PlayDriver.Start();
        play.FailAKnife();
        play.Manager.HandleRewardBasedVideoRewarded();
        Assert.True(GameManager.isgame_Over);
    }

    /// <summary>
    /// The score is fixed at 12, so the expected best is the larger of 12 and the stored value: 10
    /// gives 12, 12 stays 12, and 15 stays 15.
    /// </summary>
    [Theory]
    [InlineData(10, 12)]
    [InlineData(12, 12)]
    [InlineData(15, 15)]
    public void Game_over_records_a_score_at_least_as_high_as_the_best(int storedBest, int best)
    {
        // The stored best is written through prepare, so that the game finds it when it starts.
        using var play = PlayDriver.Start(prepare: store => store.SetInt("High_score_gm", storedBest));
        GameManager.Score_gm = 12;
        GameManager.Stage_gm = 4;
        play.Manager.Display_GameOverPupup();
        Assert.Equal("Score 12", play.Game.TextOf("gameOverScore_Lbl"));
        Assert.Equal("Stage 4", play.Game.TextOf("gameOverStage_Lbl"));
        Assert.Equal(best, GameManager.High_score_gm);
    }

    [Fact]
    public void Restart_keeps_the_challenge_and_home_resets_it_to_the_endless_game()
    {
        using var play = PlayDriver.Start(PlayChallenge.Challenge3);
        // Moving to stage 2 first makes the later check for stage 1 meaningful; otherwise a
        // restart that kept the stage would pass too.
        play.GoToStage(2);
        play.Manager.Display_GameOverPupup();
        play.WaitForPanel(play.Manager.Game_Over_Screen_Panel!);
        play.Game.Click(PlayPanels.RestartButton);
        play.Game.Frames();
        Assert.Equal(SpinjabGame.PlayScene, play.Game.World.Scenes.ActiveScene.Name);
        Assert.Equal(PlayChallenge.Challenge3, play.Manager.PlayChallenge_Mode);
        Assert.Equal(1, GameManager.stage);

        // The restart closed the panel, so it is opened again to reach the home button in the
        // restarted run.
        play.Manager.Display_GameOverPupup();
        play.WaitForPanel(play.Manager.Game_Over_Screen_Panel!);
        play.Game.Click(PlayPanels.HomeButton);
        play.Game.Frames();
        Assert.Equal(SpinjabGame.HomeScene, play.Game.World.Scenes.ActiveScene.Name);
        Assert.Equal(PlayChallenge.None, Ganeral_scrpt.Instance!._playchallenge);
    }

    /// <summary>
    /// Guards against a tap meant for the knife landing on a button that has just appeared. The
    /// same point is tapped three times, and only the last tap may act.
    /// </summary>
    [Fact]
    public void A_press_on_the_game_over_panel_in_its_first_moments_does_nothing_and_one_half_a_second_on_restarts()
    {
        using var play = PlayDriver.Start();
        play.FailAKnife();
        play.Game.Until(() => play.Manager.Game_Over_Screen_Panel!.ActiveSelf, 3, "the game-over panel after the offer's time");
        var runsBefore = play.Game.Tally.Runs;
        var restartAt = play.Game.Find(PlayPanels.RestartButton).GetComponent<RectTransform>()!.Rect.Center;

        play.Game.TapAt(restartAt.X, restartAt.Y);
        Assert.True(play.Manager.Game_Over_Screen_Panel!.ActiveSelf);
        play.Game.Frames(10);
        play.Game.TapAt(restartAt.X, restartAt.Y);
        play.Game.Frames();
        Assert.True(play.Manager.Game_Over_Screen_Panel.ActiveSelf, "a press 12 frames after the panel came must do nothing");

        // Twelve frames had passed at the second press and one more was stepped after it, making
        // 13. Another 17 bring the third press to frame 30, half a second after the panel came.
        play.Game.Frames(30 - 13);
        play.Game.TapAt(restartAt.X, restartAt.Y);
        play.Game.Frames();
        Assert.False(play.Manager.Game_Over_Screen_Panel.ActiveSelf);
        // Exactly one new run also shows that the two ignored presses were not saved up and
        // carried out later.
        Assert.Equal(1, play.Game.Tally.Runs - runsBefore);
    }

    /// <summary>
    /// The offer gives way to game over by itself, so a late tap on the offer could otherwise hit a
    /// button of the new panel. Both sets of rectangles are read once their panel has arrived.
    /// </summary>
    [Fact]
    public void No_control_of_the_game_over_panel_lies_where_a_control_of_the_continue_offer_was()
    {
        using var play = PlayDriver.Start(adUnits: "");
        play.FailAKnife();
        play.WaitForPanel(play.Manager.adsShow_Display_Panel!);
        var offer = Controls(play.Manager.adsShow_Display_Panel!);
        play.WaitForPanel(play.Manager.Game_Over_Screen_Panel!);
        var gameOver = Controls(play.Manager.Game_Over_Screen_Panel!);
        // The counts keep the loop from passing on empty lists; with 2 and 4 controls it compares
        // 8 pairs.
        Assert.Equal(2, offer.Count);
        // Restart, home, share, and watch best: this first run is kept as the best.
        Assert.Equal(4, gameOver.Count);
        foreach (var (name, rect) in gameOver)
            Assert.All(offer, o => Assert.False(o.Rect.Overlaps(rect), $"{name} lies under {o.Name}"));
    }

    /// <summary>
    /// Only a strictly higher score is celebrated: 12 beats 10, while 12 against 12 and 0 against 0
    /// show no badge.
    /// </summary>
    [Theory]
    [InlineData(10, 12, true)]
    [InlineData(12, 12, false)]
    [InlineData(0, 0, false)]
    public void A_run_that_beats_the_best_score_is_celebrated(int storedBest, int score, bool celebrated)
    {
        using var play = PlayDriver.Start(prepare: store => store.SetInt("High_score_gm", storedBest));
        GameManager.Score_gm = score;
        play.Manager.Display_GameOverPupup();
        Assert.Equal(celebrated, play.Manager.newBestBadge!.ActiveSelf);
    }

    [Fact]
    public void A_failed_throw_shakes_the_view_as_the_vibration_setting_allows_and_flashes_red()
    {
        // Each pass starts and disposes its own game, since the setting is stored before the
        // start. The flash is checked in both passes because it does not depend on vibration.
        foreach (var vibrate in new[] { true, false })
        {
            using var play = PlayDriver.Start(prepare: store => store.SetInt("vibrate_gm", vibrate ? 1 : 0));
            var before = play.Game.World.Device.VibrationCount;
            play.FailAKnife();
            Assert.Equal(vibrate ? 1 : 0, play.Game.World.Device.VibrationCount - before);
            Assert.True(play.Manager.failureFlash!.GetComponent<Image>()!.Color.A > 0.2f);
            play.Game.Seconds(0.5);
            Assert.Equal(0f, play.Manager.failureFlash.GetComponent<Image>()!.Color.A);
        }
    }

    /// <summary>
    /// Pairs each control's name with its rectangle. ToList runs the query at once, so the offer's
    /// rectangles are those it had while on screen, not ones computed after it closed.
    /// </summary>
    private static List<(string Name, ViewRect Rect)> Controls(GameObject panel)
    {
        var controls = new List<Control>();
        panel.GetComponentsInChildren(controls);
        return controls.Select(c => (c.GameObject.Name, c.GetComponent<RectTransform>()!.Rect)).ToList();
    }
}
