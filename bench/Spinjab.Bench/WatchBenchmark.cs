using System.Diagnostics;
using Spinjab.Engine;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Storage;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.Gameplay.Runs;
using Spinjab.State;
using Spinjab.Watching;

namespace Spinjab.Bench;

/// <summary>
/// A best run of ten minutes by the built-in player, kept beside a store file and watched: the size of its file, starting
/// to watch it (reading the file and building the run's world at its first step; the median of seven starts), and the
/// frames of watching it at ×4 (four steps and the frame's draw list each; the median and the 99th percentile).
/// </summary>
internal sealed class WatchBenchmark : IBenchmark
{
    private const int RunSteps = 10 * 60 * 60;
    private const int Starts = 7;
    private const int Speed = 4;

    public int Order => 35;

    public void Run(IDictionary<string, double> figures)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"spinjab-watch-bench-{Guid.NewGuid():N}");
        try
        {
            var path = KeepARun(folder);
            figures["bestRunBytes"] = new FileInfo(path).Length;
            var starts = new double[Starts];
            RunWatch? watch = null;
            for (var i = 0; i < Starts; i++)
            {
                var start = Stopwatch.GetTimestamp();
                watch = RunWatch.Start(RunRecording.Read(path));
                starts[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(starts);
            figures["watchStartUs"] = starts[Starts / 2];
            var frames = new FrameStats(RunSteps / Speed + 1);
            while (!watch!.Finished)
            {
                var start = Stopwatch.GetTimestamp();
                watch.Play(Speed);
                frames.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0);
            }
            if (watch.World.Errors.Count > 0)
                throw new InvalidOperationException("The watched run caught errors:\n" + string.Join("\n", watch.World.Errors.Messages));
            figures["watchFrameUs"] = frames.FrameMsPercentile(0.5) * 1000.0;
            figures["watchFrameUsP99"] = frames.FrameMsPercentile(0.99) * 1000.0;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Plays ten minutes of the endless game and ends the run there, which keeps it as the best.</summary>
    private static string KeepARun(string folder)
    {
        using var store = PreferenceStore.Open(folder, new Log(Log.StandardError));
        var player = new Autoplayer();
        var world = new World(new WorldSetup { Seed = 1, Input = player, Store = store, Log = new Log() });
        using var entered = world.Enter();
        SpinjabGame.Install(world, SpinjabGame.PlayScene);
        player.Attach(world);
        var loop = new FrameLoop(world, statsCapacity: 1);
        while (loop.Steps < RunSteps)
            loop.RunFrame();
        Game_Play_Manager.Instance!.Recorder.End(GameManager.Score, GameManager.stage);
        return new BestRuns(folder).PathOf(PlayChallenge.None);
    }
}
