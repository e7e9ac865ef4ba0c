using Spinjab.Gameplay;
using Spinjab.Gameplay.Runs;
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
        var thrownBefore = 0;
        while (ended.Count < runs)
        {
            RunPlayer.UntilGameOver(game);
            ended.Add((GameManager.Score, GameManager.stage, game.Tally.KnivesThrown - thrownBefore));
            thrownBefore = game.Tally.KnivesThrown;
            game.Until(() => !GameManager.isgame_Over, 30, "the next run");
        }
        return ended;
    }

    [Fact]
    public void The_best_run_of_a_session_is_kept_and_watched_to_the_same_end_without_touching_the_store()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4);
        var runs = PlayRuns(game, 3);
        var best = runs.MaxBy(r => r.Score);
        var path = new BestRuns(game.DataFolder).PathOf(PlayChallenge.None);
        var kept = RunRecording.Read(path);
        Assert.Equal((best.Score, best.Stage), (kept.Score, kept.Stage));
        var store = File.ReadAllBytes(Path.Combine(game.DataFolder, "prefs.db"));

        var watch = RunWatch.Start(kept);
        while (!watch.Finished)
            watch.Play(4);

        using (watch.World.Enter())
            Assert.Equal((best.Score, best.Stage, best.Thrown, true), (GameManager.Score, GameManager.stage, PlayTally.Of(watch.World).KnivesThrown, GameManager.isgame_Over));
        Assert.Equal(store, File.ReadAllBytes(Path.Combine(game.DataFolder, "prefs.db")));
        Assert.Equal(0, watch.World.Errors.Count);
    }

    [Fact]
    public void A_worse_run_leaves_the_best_and_a_run_of_another_version_is_refused_and_replaced()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spinjab-best-" + Guid.NewGuid().ToString("N"));
        try
        {
            var best = new BestRuns(folder);
            var log = new Engine.Platform.Log();
            RunRecording Run(int score, string? version = null)
            {
                var start = RunStart.Of(Engine.Storage.PreferenceStore.InMemory(), seed: 7, PlayChallenge.None);
                return new RunRecording(version is null ? start : start with { Version = version }, score, stage: 2, steps: 600, []);
            }

            Assert.True(best.Offer(Run(12, version: "another"), log));
            Assert.NotNull(RunWatch.RefusalOf(RunRecording.Read(best.PathOf(PlayChallenge.None))));
            Assert.False(best.Has(PlayChallenge.None));
            Assert.True(best.Offer(Run(5), log));
            Assert.False(best.Offer(Run(4), log));
            Assert.False(best.Offer(Run(5), log));

            Assert.Equal(5, RunRecording.Read(best.PathOf(PlayChallenge.None)).Score);
            Assert.Null(RunWatch.RefusalOf(RunRecording.Read(best.PathOf(PlayChallenge.None))));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
