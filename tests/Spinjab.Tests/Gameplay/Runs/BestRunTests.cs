/*
 * Plays seeded runs to their end, then checks that the run file kept by BestRuns replays in a
 * RunWatch to the same score, stage and throw count. PlayRuns drives a session through RunPlayer
 * and gathers each run's result; the watched world is stepped until it finishes, and its statics
 * are read only inside its Enter scope, since GameManager otherwise answers for the played game.
 * The last two tests need no game: they write small recordings into temp paths to pin down how a
 * header is read and which offered run replaces the kept one.
 */
using Spinjab.Content.Scenes;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.Gameplay.Runs;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Support;
using Spinjab.Watching;

namespace Spinjab.Tests.Gameplay.Runs;

public class BestRunTests
{
    /// <summary>A played session of two runs and more: each ended run's score, stage and throws, in order.</summary>
    private static List<(int Score, int Stage, int Thrown)> PlayRuns(GameTestHost game, int runs)
    {
        RunPlayer.Attach(game);
        var ended = new List<(int, int, int)>();
        // KnivesThrown runs on across the whole session, so each run's own throws are the
        // difference from the count at the last game over. If the tally reads 12 and then 30, the
        // second run threw 18.
        var thrownBefore = 0;
        while (ended.Count < runs)
        {
            RunPlayer.UntilGameOver(game);
            ended.Add((GameManager.Score, GameManager.stage, game.Tally.KnivesThrown - thrownBefore));
            thrownBefore = game.Tally.KnivesThrown;
            // The game-over flag must drop before the loop goes round, or the same ended run would
            // be counted again.
            game.Until(() => !GameManager.isgame_Over, 30, "the next run");
        }
        return ended;
    }

    [Fact]
    public void The_best_run_of_a_session_is_kept_and_watched_to_the_same_end_without_touching_the_store()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4);
        var runs = PlayRuns(game, 3);
        // MaxBy gives the first of equal scores, which agrees with BestRuns refusing a run that
        // only ties the kept one.
        var best = runs.MaxBy(r => r.Score);
        var path = new BestRuns(game.DataFolder).PathOf(PlayChallenge.None);
        var kept = RunRecording.Read(path);
        Assert.Equal((best.Score, best.Stage), (kept.Score, kept.Stage));
        // Read after the session and before the watch, so that a difference in the later
        // comparison can only come from watching.
        var store = File.ReadAllBytes(Path.Combine(game.DataFolder, "prefs.db"));

        var watch = RunWatch.Start(kept);
        while (!watch.Finished)
            watch.Play(4);

        // GameManager's values are read inside the watched world. Its tally starts with the watch,
        // so it is compared with this run's throws alone and needs no subtraction.
        using (watch.World.Enter())
            Assert.Equal((best.Score, best.Stage, best.Thrown, true), (GameManager.Score, GameManager.stage, PlayTally.Of(watch.World).KnivesThrown, GameManager.isgame_Over));
        Assert.Equal(store, File.ReadAllBytes(Path.Combine(game.DataFolder, "prefs.db")));
        Assert.Equal(0, watch.World.Errors.Count);
    }

    /// <summary>The person-like player, with the test's own clicks before its taps.</summary>
    private sealed class PlayerAndClicks(IInputSource clicks, IInputSource player) : IInputSource
    {
        public void Collect(int frame, List<InputEvent> into)
        {
            // Both sources add to the same list, clicks first, so a click made by the test comes
            // ahead of a tap the player makes in the same frame.
            clicks.Collect(frame, into);
            player.Collect(frame, into);
        }
    }

    [Theory]
    [InlineData(null)] // the advert is watched to its end and the run goes on from the failed knife
    [InlineData("")] // with no adverts, the accepted offer stays up until declined
    public void A_run_that_accepts_the_continue_offer_is_watched_to_the_same_end(string? adUnits)
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4, adUnits: adUnits);
        var player = new HumanPlayer(PlayerSkill.Average, learned: false, seed: 3);
        player.Attach(game.World);
        game.World.Input.Source = new PlayerAndClicks(game.Input, player);
        // A first run, declined and then forgotten, so that the run kept starts from adverts already served and loaded.
        var best = new BestRuns(game.DataFolder).PathOf(PlayChallenge.None);
        RunPlayer.UntilGameOver(game);
        // With the first run's file gone, the second run is kept whatever its score; otherwise a
        // better first run would stay and be the one replayed.
        File.Delete(best);
        game.Until(() => !GameManager.isgame_Over, 30, "the next run");
        var thrownBefore = game.Tally.KnivesThrown;
        var manager = game.Find<Game_Play_Manager>();
        // An active panel may still be arriving, so the wait also asks for IsShown before its
        // button is clicked.
        game.Until(() => manager.adsShow_Display_Panel!.ActiveSelf && manager.adsShow_Display_Panel.GetComponent<PanelArrival>()!.IsShown, 300, "the offer");
        game.Click(PlayPanels.WatchVideoButton);
        // With no advert the player declines the offer still up.
        if (adUnits is null)
        {
            game.Seconds(5.2);
            game.Click("Close");
        }
        RunPlayer.UntilGameOver(game);
        // Taken while the game-over panel is up. Whether a full-screen advert is showing belongs
        // to the end state too, so the replay has to match it as well.
        var played = (GameManager.Score, GameManager.stage, game.Tally.KnivesThrown - thrownBefore, game.World.Ads.IsShowingFullScreen);
        var kept = RunRecording.Read(best);
        // A null adUnits gives a start with units and a loaded rewarded advert, so both values are
        // true; the empty string gives neither, so both are false.
        Assert.Equal((adUnits is null, adUnits is null), (kept.Start.Adverts!.HasUnits, kept.Start.Adverts.Loaded.Contains(AdFormat.Rewarded)));

        var watch = RunWatch.Start(kept);
        while (!watch.Finished)
            watch.Play(4);

        using (watch.World.Enter())
            Assert.Equal(played, (GameManager.Score, GameManager.stage, PlayTally.Of(watch.World).KnivesThrown, watch.World.Ads.IsShowingFullScreen));
        Assert.Equal(0, watch.World.Errors.Count);
    }

    [Fact]
    public void A_header_keeps_the_adverts_a_run_found_and_one_without_them_still_reads()
    {
        var path = Path.Combine(Path.GetTempPath(), "spinjab-run-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            var start = RunStart.Of(Engine.Storage.PreferenceStore.InMemory(), seed: 7, PlayChallenge.None, new AdvertStart(true, [AdFormat.Banner, AdFormat.Rewarded], 3));
            // An empty input list is enough here, because only the header is read back.
            new RunRecording(start, score: 5, stage: 2, steps: 600, []).Write(path);
            var adverts = RunRecording.Read(path).Start.Adverts!;
            Assert.Equal((true, "Banner,Rewarded", 3), (adverts.HasUnits, string.Join(',', adverts.Loaded), adverts.Served));

            var header = File.ReadAllText(path);
            // Cuts the header just before its adverts entry, then closes the two objects still
            // open at that point, the run's start and the header around it. The result is a header
            // that has no adverts at all.
            File.WriteAllText(path, header[..header.IndexOf(",\"adverts\"", StringComparison.Ordinal)] + "}}\n");
            Assert.Null(RunRecording.Read(path).Start.Adverts);
            // Only the format name changes, so the header is still well formed and the error must
            // come from the check of the name.
            File.WriteAllText(path, header.Replace("Banner", "Native", StringComparison.Ordinal));
            Assert.Contains("\"Native\" is not a kept advert format", Assert.Throws<FormatException>(() => RunRecording.Read(path)).Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_worse_run_leaves_the_best_and_a_run_of_another_version_is_refused_and_replaced()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spinjab-best-" + Guid.NewGuid().ToString("N"));
        try
        {
            var best = new BestRuns(folder);
            var log = new Engine.Platform.Log();
            // With no version given the run keeps the one RunStart.Of sets, which this program
            // accepts; a given version replaces it.
            RunRecording Run(int score, string? version = null)
            {
                var start = RunStart.Of(Engine.Storage.PreferenceStore.InMemory(), seed: 7, PlayChallenge.None);
                return new RunRecording(version is null ? start : start with { Version = version }, score, stage: 2, steps: 600, []);
            }

            // Nothing is kept yet, so even a run of another version is stored, though Has then
            // does not count it as a best to watch.
            Assert.True(best.Offer(Run(12, version: "another"), log));
            Assert.NotNull(RunWatch.RefusalOf(RunRecording.Read(best.PathOf(PlayChallenge.None))));
            Assert.False(best.Has(PlayChallenge.None));
            // 5 is below the stored 12 but still wins, because a run that would be refused for
            // watching does not defend its place. After that 4 is worse and a second 5 is only a
            // tie, so both are turned down.
            Assert.True(best.Offer(Run(5), log));
            Assert.False(best.Offer(Run(4), log));
            Assert.False(best.Offer(Run(5), log));

            Assert.Equal(5, RunRecording.Read(best.PathOf(PlayChallenge.None)).Score);
            Assert.Null(RunWatch.RefusalOf(RunRecording.Read(best.PathOf(PlayChallenge.None))));
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which would hide the real failure if
            // the test stopped before anything was written.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
