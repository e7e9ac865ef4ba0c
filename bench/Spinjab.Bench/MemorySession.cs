using System.Diagnostics;
using Spinjab.Desktop.CommandLine;

namespace Spinjab.Bench;

/// <summary>
/// A player's first session in the window, its resident memory sampled every second, beside a floor drawing the game's
/// frames for as long. The sessions of every setup run side by side: memory does not depend on what else the machine is
/// doing, and a twenty-minute session then takes twenty minutes, not eighty.
/// </summary>
internal static class MemorySession
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromSeconds(1);

    /// <summary>Runs every game's session to its end, the floors until the last game's ends, and gives, for each, the
    /// game's and the floor's memory over it.</summary>
    public static IReadOnlyList<(RssTrace Trace, double GamePeakMb, double FloorPeakMb)> Run(
        IReadOnlyList<(PlayerMachine Game, PlayerMachine Floor, string Frames)> machines, TimeSpan length)
    {
        var steps = $"{(int)(length.TotalSeconds * 60)}";
        // A floor drawing slower than the display's pace would take longer than the game over as many frames: it draws
        // until the games are done, which it never is before.
        var runs = machines.Select(m => (
            Game: m.Game.StartGame("--autoplay", "--seed", "1", "--frames", steps),
            Floor: m.Floor.StartFloor("replay", m.Frames, "--frames", $"{OptionParser.MaxFrames}"))).ToList();
        var traces = runs.Select(_ => (Game: new RssTrace(), Floor: new RssTrace())).ToList();
        var clock = Stopwatch.StartNew();
        while (runs.Any(r => !r.Game.HasExited))
        {
            for (var i = 0; i < runs.Count; i++)
            {
                Sample(runs[i].Game, traces[i].Game, clock.Elapsed);
                Sample(runs[i].Floor, traces[i].Floor, clock.Elapsed);
            }
            Thread.Sleep(SampleEvery);
        }
        foreach (var (_, floor) in runs)
        {
            // One that ended by itself has failed, which its error says.
            if (floor.HasExited)
            {
                PlayerMachine.Finish(floor, report: null);
                continue;
            }
            using (floor)
            {
                floor.Kill();
                floor.WaitForExit();
            }
        }
        // The game's peak is the one it reports, which no sample can miss; the floor, killed, reports none, and holds
        // what it holds from its first frames on.
        return [.. runs.Select((r, i) => (traces[i].Game, RunFigures.Of(PlayerMachine.Finish(r.Game, machines[i].Game.ReportPath)).PeakRssMb, traces[i].Floor.PeakMb))];
    }

    private static void Sample(Process process, RssTrace trace, TimeSpan at)
    {
        try
        {
            process.Refresh();
            if (!process.HasExited)
                trace.Add(at.TotalSeconds, process.WorkingSet64 / (1024.0 * 1024.0));
        }
        catch (InvalidOperationException)
        {
            // It ended between the check and the reading.
        }
    }
}
