namespace Spinjab.Bench;

/// <summary>The figures of one column of the curve, worked out from its runs.</summary>
internal sealed class CurveFigures
{
    /// <summary>The fail rates and boss shares cover the stages up to this one.</summary>
    public const int StagesShown = 50;
    private const int BossSpacing = 4;
    private const int DeadliestShown = 5;

    public CurveFigures(IReadOnlyList<CurveOutcome> runs)
    {
        Runs = runs.Count;
        var stages = runs.Select(r => r.Stage).Order().ToList();
        MedianStage = Percentile(stages, 0.5);
        P10Stage = Percentile(stages, 0.1);
        P90Stage = Percentile(stages, 0.9);
        MedianRunSeconds = Percentile([.. runs.Select(r => r.Seconds).Order()], 0.5);
        var failRates = new double[StagesShown];
        for (var stage = 1; stage <= StagesShown; stage++)
        {
            var reached = runs.Count(r => r.Stage >= stage);
            var failed = runs.Count(r => r.Stage == stage && r.Failed);
            failRates[stage - 1] = reached == 0 ? 0 : (double)failed / reached;
            if (stage % BossSpacing == 0 && reached > 0)
                BossBeaten[stage] = 1 - failRates[stage - 1];
        }
        FailRateByStage = failRates;
        DeadliestEntries = [.. runs.Where(r => r.Failed)
            .GroupBy(r => r.Entry)
            .Select(g => new DeadlyEntry(g.Key, (double)g.Count() / runs.Count))
            .OrderByDescending(e => e.Share).ThenBy(e => e.Entry, StringComparer.Ordinal)
            .Take(DeadliestShown)];
    }

    public int Runs { get; }

    public double MedianStage { get; }

    public double P10Stage { get; }

    public double P90Stage { get; }

    /// <summary>Index 0 for stage 1: of the runs that reached the stage, the share that failed there.</summary>
    public IReadOnlyList<double> FailRateByStage { get; }

    /// <summary>By boss stage that any run reached: of the runs that reached it, the share that beat it.</summary>
    public SortedDictionary<int, double> BossBeaten { get; } = [];

    public double MedianRunSeconds { get; }

    /// <summary>The tuning entries whose targets ended the most runs, each with the share of all runs it ended.</summary>
    public IReadOnlyList<DeadlyEntry> DeadliestEntries { get; }

    public sealed record DeadlyEntry(string Entry, double Share);

    private static double Percentile<T>(List<T> sorted, double share) where T : IConvertible =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)].ToDouble(null);
}
