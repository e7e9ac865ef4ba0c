using System.Globalization;

namespace Spinjab.Bench;

/// <summary>How a run of the curve ended: the stage it reached, whether it failed there (or was stopped at the stage
/// limit), its length in game seconds, and the tuning entry of its last target.</summary>
internal sealed record CurveOutcome(int Stage, bool Failed, double Seconds, string Entry)
{
    /// <summary>One line of the workers' answers.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Stage} {(Failed ? 1 : 0)} {Seconds:R} {Entry}");

    public static CurveOutcome FromLine(string line)
    {
        var parts = line.Split(' ', 4);
        return new CurveOutcome(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            parts[1] == "1",
            double.Parse(parts[2], CultureInfo.InvariantCulture),
            parts.Length > 3 ? parts[3] : "");
    }
}
