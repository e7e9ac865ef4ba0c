using System.Diagnostics;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Storage;
using Spinjab.Engine.Timing;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;

namespace Spinjab.Bench;

/// <summary>
/// The real game's frame: the endless game played headless by the built-in player through the frame loop both hosts use
/// (update, the frame's draw list, the end of the frame), on a store file of its own as a headless run has it (each
/// landing writes the store once), with silent audio. The first minute fills the pools and passes a boss; then three
/// rounds of five minutes each are measured, throws, landings and stage changes included. Other work on the machine
/// only ever adds time to a frame, so the figures are those of the quietest round (the lowest 99th percentile). The
/// frames of a break-apart (from the last landing until the next stage takes the broken target away) are also counted
/// on their own, as the pieces flying make them the busiest frames of play.
/// </summary>
internal sealed class PlayBenchmark : IBenchmark
{
    private const double FrameBudgetUs = 16_667;
    private const int WarmUpFrames = 60 * 60;
    private const int MeasuredFrames = 5 * 60 * 60;
    private const int Rounds = 3;

    public int Order => 30;

    public void Run(IDictionary<string, double> figures)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"spinjab-play-bench-{Guid.NewGuid():N}");
        try
        {
            using var store = PreferenceStore.Open(folder, new Log(Log.StandardError));
            Measure(store, figures);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(PreferenceStore store, IDictionary<string, double> figures)
    {
        if (!store.IsPersistent)
            throw new InvalidOperationException($"the benchmark store did not open on disk: {string.Join(" ", store.Notices)}");
        var player = new Autoplayer();
        var world = new World(new WorldSetup { Seed = 1, Input = player, Store = store, Log = new Log() });
        // Between frames the benchmark reads the game's state, which is the world's.
        using var scope = world.Enter();
        SpinjabGame.Install(world, SpinjabGame.PlayScene);
        player.Attach(world);

        var warmUp = new FrameLoop(world, WarmUpFrames);
        for (var i = 0; i < WarmUpFrames; i++)
            warmUp.RunFrame();
        FrameLoop? quietest = null;
        FrameStats? quietestBreaks = null;
        for (var round = 0; round < Rounds; round++)
        {
            var measured = new FrameLoop(world, MeasuredFrames);
            var breaks = new FrameStats(MeasuredFrames);
            var landings = PlayTally.Of(world).Landings;
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var breaking = Breaking();
                var before = measured.Stats.TotalAllocatedBytes;
                var start = Stopwatch.GetTimestamp();
                measured.RunFrame();
                if (breaking)
                    breaks.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, measured.Stats.TotalAllocatedBytes - before);
            }
            if (PlayTally.Of(world).Landings == landings || breaks.Frames == 0)
                throw new InvalidOperationException("The built-in player broke no target; the figures would not be of play.");
            if (quietest is null || measured.Stats.FrameMsPercentile(0.99) < quietest.Stats.FrameMsPercentile(0.99))
            {
                quietest = measured;
                quietestBreaks = breaks;
            }
        }
        if (world.Errors.Count > 0)
            throw new InvalidOperationException("The played game caught errors:\n" + string.Join("\n", world.Errors.Messages));

        var stats = quietest!.Stats;
        var p99 = stats.FrameMsPercentile(0.99) * 1000.0;
        figures["playFrameUsP50"] = stats.FrameMsPercentile(0.5) * 1000.0;
        figures["playFrameUsP99"] = p99;
        figures["playBudgetRatio"] = FrameBudgetUs / p99;
        figures["playAllocatedBytesPerFrame"] = stats.AllocatedBytesPerFrameMedian;
        figures["playAllocatedBytesPerStepMean"] = (double)quietest.ProcessAllocatedBytes / quietest.Steps;
        figures["playAllocatedBytesPerStepMax"] = quietest.MaxStepAllocatedBytes;
        figures["breakFrameUsP99"] = quietestBreaks!.FrameMsPercentile(0.99) * 1000.0;
        figures["breakAllocatedBytesPerFrame"] = quietestBreaks.AllocatedBytesPerFrameMedian;
    }

    /// <summary>The stage's target has broken apart and its pieces are flying.</summary>
    private static bool Breaking() =>
        Game_Play_Manager.Instance is { } manager && manager.current_Round_Circle.Exists()
        && manager.current_Round_Circle.GetComponent<SpriteRenderer>() is { Enabled: false };
}
