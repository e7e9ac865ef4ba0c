using System.Text.Json.Nodes;

namespace Spinjab.Bench;

/// <summary>What one run of the game or of a floor reported: its start-up, its frames as presented (the middle one, the
/// slowest and how many a player saw stand still), its peak resident memory and, for the game, its allocations a step.</summary>
internal readonly record struct RunFigures(double StartupMs, double FrameUs, double WorstFrameMs, int SlowFrames, double PeakRssMb,
    double BytesPerStepMean, double BytesPerStepMax)
{
    public static RunFigures Of(string report)
    {
        var json = JsonNode.Parse(report)!;
        var presented = json["presentedFrameMs"]!;
        return new RunFigures(
            json["startupMs"]!.GetValue<double>(),
            presented["p50"]!.GetValue<double>() * 1000.0,
            presented["max"]!.GetValue<double>(),
            presented["over33"]?.GetValue<int>() ?? 0,
            json["peakRssMb"]!.GetValue<double>(),
            json["allocatedBytesPerStepMean"]?.GetValue<double>() ?? 0,
            json["allocatedBytesPerStepMax"]?.GetValue<double>() ?? 0);
    }
}
