namespace Spinjab.Bench;

/// <summary>
/// A process's resident memory sampled over a session, and whether it stays flat once the first minute is over: flat
/// when it never rises more than <see cref="FlatTolerance"/> above the most it held in the first minute.
/// </summary>
internal sealed class RssTrace
{
    public const double FirstMinuteSeconds = 60;
    public const double FlatTolerance = 0.05;

    private readonly List<(double Seconds, double Mb)> samples = [];

    public void Add(double seconds, double mb) => samples.Add((seconds, mb));

    public double PeakMb => PeakMbWhere(_ => true);

    /// <summary>How far the memory rose, after the first minute, above the most it held within it; 0 when it never did, or
    /// when the session ended within the minute.</summary>
    public double GrowthAfterFirstMinuteMb => Math.Max(0, PeakMbWhere(s => s.Seconds > FirstMinuteSeconds) - FirstMinutePeakMb);

    public bool FlatAfterFirstMinute => GrowthAfterFirstMinuteMb <= FirstMinutePeakMb * FlatTolerance;

    private double FirstMinutePeakMb => PeakMbWhere(s => s.Seconds <= FirstMinuteSeconds);

    private double PeakMbWhere(Func<(double Seconds, double Mb), bool> when) => samples.Where(when).Select(s => s.Mb).DefaultIfEmpty(0).Max();
}
