using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Report;

/// <summary>What the frames cost: time of update and drawing (not the wait for the next frame) and managed allocations.</summary>
internal sealed class PerformanceSection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        var stats = run.Loop.Stats;
        report["frameMs"] = new JsonObject
        {
            ["p50"] = Math.Round(stats.FrameMsPercentile(0.5), 3),
            ["p99"] = Math.Round(stats.FrameMsPercentile(0.99), 3),
            ["max"] = Math.Round(stats.MaxFrameMs, 3),
        };
        report["allocatedBytes"] = stats.TotalAllocatedBytes;
        report["allocatedBytesPerFrameMedian"] = stats.AllocatedBytesPerFrameMedian;
    }
}
