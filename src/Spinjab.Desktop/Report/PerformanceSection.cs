using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Report;

/// <summary>What the frames cost: the time of each frame's steps, drawing and buffer swap (not the wait for the next
/// frame), the wall time from one presented frame to the next (and how many of those a player saw stand still), the time
/// from the process's start to its first frame on screen, the peak resident memory and managed allocations, a frame's and
/// a step's.</summary>
internal sealed class PerformanceSection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        var stats = run.Loop.WholeFrameStats;
        report["frameMs"] = new JsonObject
        {
            ["p50"] = Math.Round(stats.FrameMsPercentile(0.5), 3),
            ["p99"] = Math.Round(stats.FrameMsPercentile(0.99), 3),
            ["max"] = Math.Round(stats.MaxFrameMs, 3),
        };
        var presented = run.Loop.PresentedStats;
        report["presentedFrameMs"] = new JsonObject
        {
            ["p50"] = Math.Round(presented.FrameMsPercentile(0.5), 3),
            ["p99"] = Math.Round(presented.FrameMsPercentile(0.99), 3),
            ["max"] = Math.Round(presented.MaxFrameMs, 3),
            ["over33"] = presented.SlowFrames,
        };
        report["startupMs"] = Math.Round(run.Loop.StartupTime?.TotalMilliseconds ?? 0, 1);
        report["startupSteps"] = run.Steps.ToJson();
        report["peakRssMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1);
        var allocated = run.Loop.ProcessAllocatedBytes;
        report["allocatedBytes"] = allocated;
        report["allocatedBytesPerFrameMedian"] = stats.AllocatedBytesPerFrameMedian;
        report["allocatedBytesPerStepMean"] = run.Loop.Steps == 0 ? 0 : Math.Round((double)allocated / run.Loop.Steps, 1);
        report["allocatedBytesPerStepMax"] = run.Loop.MaxStepAllocatedBytes;
    }
}
