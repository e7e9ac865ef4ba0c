namespace Spinjab.Bench;

/// <summary>The figures of one column of the curve, worked out from its runs.</summary>
internal sealed class CurveFigures
{
    /// <summary>The fail rates and boss shares cover the stages up to this one.</summary>
    public const int StagesShown = 80;

    /// <summary>The endless game meets a boss on every stage whose number is a multiple of this.</summary>
    public const int BossSpacing = 4;

    /// <summary>The bosses whose fail rates are set beside their neighbours'.</summary>
    public const int BossesCompared = 10;

    private const int DeadliestShown = 5;

    private readonly int[] reached = new int[StagesShown + 2];

    public CurveFigures(IReadOnlyList<CurveOutcome> runs)
    {
        Runs = runs.Count;
        var stages = runs.Select(r => r.Stage).Order().ToList();
        MedianStage = Percentile(stages, 0.5);
        P10Stage = Percentile(stages, 0.1);
        P90Stage = Percentile(stages, 0.9);
        MedianRunSeconds = Percentile([.. runs.Select(r => r.Seconds).Order()], 0.5);
        for (var stage = 1; stage < reached.Length; stage++)
            reached[stage] = runs.Count(r => r.Stage >= stage);
        var failRates = new double[StagesShown];
        for (var stage = 1; stage <= StagesShown; stage++)
        {
            var failed = runs.Count(r => r.Stage == stage && r.Failed);
            failRates[stage - 1] = reached[stage] == 0 ? 0 : (double)failed / reached[stage];
            if (IsBoss(stage) && reached[stage] > 0)
                BossBeaten[stage] = 1 - failRates[stage - 1];
        }
        FailRateByStage = failRates;
        for (var stage = BossSpacing; stage <= BossSpacing * BossesCompared; stage += BossSpacing)
        {
            BossFailRate[stage] = FailRate(stage);
            NeighbourFailRate[stage] = (FailRate(stage - 1) + FailRate(stage + 1)) / 2;
        }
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

    /// <summary>By stage of each of the first bosses: its fail rate.</summary>
    public SortedDictionary<int, double> BossFailRate { get; } = [];

    /// <summary>By stage of each of the first bosses: the mean fail rate of the stages just before and after it.</summary>
    public SortedDictionary<int, double> NeighbourFailRate { get; } = [];

    public double MedianRunSeconds { get; }

    /// <summary>The tuning entries whose targets ended the most runs, each with the share of all runs it ended.</summary>
    public IReadOnlyList<DeadlyEntry> DeadliestEntries { get; }

    public sealed record DeadlyEntry(string Entry, double Share);

    public static bool IsBoss(int stage) => stage % BossSpacing == 0;

    /// <summary>Of the runs that reached <paramref name="stage"/> (from 1 to <see cref="StagesShown"/>), the share that
    /// failed there.</summary>
    public double FailRate(int stage) => FailRateByStage[stage - 1];

    /// <summary>Of all runs, the share that got past <paramref name="stage"/> (to <see cref="StagesShown"/>).</summary>
    public double SharePast(int stage) => Runs == 0 ? 0 : (double)reached[stage + 1] / Runs;

    private static double Percentile<T>(List<T> sorted, double share) where T : IConvertible =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)].ToDouble(null);
}
