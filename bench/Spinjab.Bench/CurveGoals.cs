/*
 * Judges one model's curve figures against fixed limits and keeps two results: a line of text for
 * each goal and the set of column and stage pairs that broke one. The constructor does all the
 * judging: it sends each column to the first-sight or the learned checks, then compares novices
 * with experts across columns. Within a check, MarkEach records the stages and Check adds the
 * line, so a goal about a whole run can add a line and mark nothing. The figures must hold exactly
 * one first-sight novice column and one first-sight expert column, or the constructor throws.
 */
using System.Globalization;

namespace Spinjab.Bench;

/// <summary>
/// The goals the curve is tuned to, checked against one model's figures: a line for each goal and column saying
/// whether it is met, and the stages that break one, so the table can mark them.
/// </summary>
internal sealed class CurveGoals
{
    private const double OpeningFailRate = 0.02;
    private const int OpeningStages = 3;
    private const double EarlyFailRate = 0.30;
    private const int EarlyStages = 20;
    private const double ShortestMedianSeconds = 60;
    private const double LongestMedianSeconds = 120;
    private const double SkillShowsRatio = 1.5;
    private const double NovicePastFirstBoss = 0.90;
    private const double BossPeakFactor = 3;
    private const double BossPeakPoints = 0.05;
    private const double DrawnStagesFactor = 1.5;
    private const double LeastExpertMedian = 35;
    private const double MostExpertMedian = 80;

    /// <summary>
    /// Looked up by the column's skill, so every name in CurveColumn.Skills needs an entry here, or
    /// CheckFirstSight throws.
    /// </summary>
    private static readonly Dictionary<string, double> FirstBossBeatenBySkill = new()
    {
        ["novice"] = 0.80,
        ["average"] = 0.85,
        ["expert"] = 0.90,
    };

    /// <summary>
    /// CurveColumn is a record, so pairs match by value, and a stage that breaks two goals is held
    /// once.
    /// </summary>
    private readonly HashSet<(CurveColumn Column, int Stage)> broken = [];
    private readonly List<string> lines = [];

    public CurveGoals(IReadOnlyDictionary<CurveColumn, CurveFigures> figures)
    {
        foreach (var (column, f) in figures)
        {
            if (column.Learned)
                CheckLearned(column, f);
            else
                CheckFirstSight(column, f);
        }
        CheckSkillShows(figures);
    }

    /// <summary>One line a goal and column: "met" or "BROKEN", the goal, and the figures it was judged by.</summary>
    public IReadOnlyList<string> Lines => lines;

    public bool Breaks(CurveColumn column, int stage) => broken.Contains((column, stage));

    private void CheckFirstSight(CurveColumn column, CurveFigures f)
    {
        var opening = Enumerable.Range(1, OpeningStages).ToList();
        MarkEach(column, opening.Where(s => f.FailRate(s) > OpeningFailRate));
        Check(opening.All(s => f.FailRate(s) <= OpeningFailRate), column,
            $"stages 1-{OpeningStages} fail at most {Percent(OpeningFailRate)} each (worst {Percent(opening.Max(f.FailRate))})");

        // Bosses have a goal of their own, so stages 4, 8, 12, 16 and 20 drop out and 15 remain.
        var early = Enumerable.Range(1, EarlyStages).Where(s => !CurveFigures.IsBoss(s)).ToList();
        MarkEach(column, early.Where(s => f.FailRate(s) > EarlyFailRate));
        // On a tie MaxBy keeps the first, so the line names the lowest of the equally bad stages.
        var worst = early.MaxBy(f.FailRate);
        Check(f.FailRate(worst) <= EarlyFailRate, column,
            $"no ordinary stage of 1-{EarlyStages} fails over {Percent(EarlyFailRate)} (worst stage {worst}, {Percent(f.FailRate(worst))})");

        var first = CurveFigures.BossSpacing;
        var least = FirstBossBeatenBySkill[column.Skill];
        var beaten = 1 - f.FailRate(first);
        MarkEach(column, beaten < least ? [first] : []);
        Check(beaten >= least, column, $"the first boss is beaten by at least {Percent(least)} ({Percent(beaten)})");

        Check(f.MedianRunSeconds is >= ShortestMedianSeconds and <= LongestMedianSeconds, column,
            string.Create(CultureInfo.InvariantCulture, $"the median run lasts {ShortestMedianSeconds}-{LongestMedianSeconds} s ({f.MedianRunSeconds:0.0} s)"));
    }

    private void CheckLearned(CurveColumn column, CurveFigures f)
    {
        var first = CurveFigures.BossSpacing;
        if (column.Skill == "novice")
        {
            // SharePast divides by all runs, unlike FailRate, so failures before the boss count
            // too. If 190 of 200 runs reach stage 4 and 19 fail there, 90 % of those who met the
            // boss beat it, but only 171 of 200, 85.5 %, get past.
            MarkEach(column, f.SharePast(first) < NovicePastFirstBoss ? [first] : []);
            Check(f.SharePast(first) >= NovicePastFirstBoss, column,
                $"at least {Percent(NovicePastFirstBoss)} get past the first boss ({Percent(f.SharePast(first))})");
        }
        if (column.Skill == "average")
        {
            // Holds the bosses outside the band on either side: those that fail less often than
            // their neighbours and those that fail far more often. Both dictionaries are filled
            // with the same stages, so the lookup by key succeeds.
            var flat = f.BossFailRate.Where(b => !IsPeak(b.Value, f.NeighbourFailRate[b.Key])).Select(b => b.Key).ToList();
            MarkEach(column, flat);
            Check(flat.Count == 0, column,
                $"each of the first {CurveFigures.BossesCompared} bosses fails from once to {BossPeakFactor}x + {Percent(BossPeakPoints)} as often as its neighbours"
                + (flat.Count == 0 ? "" : $" (not stages {string.Join(", ", flat)})"));
        }
        if (column.Skill is "average" or "expert")
        {
            var before = OrdinaryMean(f, 41, 50);
            var after = OrdinaryMean(f, 51, 60);
            var bound = DrawnStagesFactor * before;
            // Stages are marked only once the mean breaks the bound, and then just those above it;
            // a single hard stage in a range whose mean holds stays unmarked.
            if (after > bound)
                MarkEach(column, Enumerable.Range(51, 10).Where(s => !CurveFigures.IsBoss(s) && f.FailRate(s) > bound));
            Check(after <= bound, column,
                $"ordinary stages 51-60 fail at most {DrawnStagesFactor}x as often as 41-50 ({Percent(after)} against {Percent(before)})");
        }
        if (column.Skill == "expert")
        {
            Check(f.MedianStage is >= LeastExpertMedian and <= MostExpertMedian, column,
                string.Create(CultureInfo.InvariantCulture, $"the median stage is {LeastExpertMedian}-{MostExpertMedian} ({f.MedianStage})"));
        }
    }

    private void CheckSkillShows(IReadOnlyDictionary<CurveColumn, CurveFigures> figures)
    {
        // Getting past stage 8 is measured over all runs. If half the novices do so, at least 75 %
        // of the experts must. The goal spans two columns, so its line names the model and no
        // stage is marked.
        var second = 2 * CurveFigures.BossSpacing;
        var novice = figures.Single(f => !f.Key.Learned && f.Key.Skill == "novice");
        var expert = figures.Single(f => !f.Key.Learned && f.Key.Skill == "expert");
        var (fromNovices, fromExperts) = (novice.Value.SharePast(second), expert.Value.SharePast(second));
        Check(fromExperts >= SkillShowsRatio * fromNovices, CurveColumn.ModelName(novice.Key.Model),
            $"at first sight {SkillShowsRatio}x as many experts as novices beat the second boss ({Percent(fromExperts)} against {Percent(fromNovices)})");
    }

    /// <summary>
    /// The added points leave room when the neighbours hardly ever fail. With neighbours at 0, a
    /// boss may fail up to 5 % of the time; with neighbours at 20 %, from 20 % to 65 %.
    /// </summary>
    internal static bool IsPeak(double boss, double neighbours) =>
        boss >= neighbours && boss <= BossPeakFactor * neighbours + BossPeakPoints;

    /// <summary>
    /// Each stage weighs the same, however few runs reached it. For 41 to 50 the bosses at 44 and
    /// 48 are left out, which leaves eight stages.
    /// </summary>
    private static double OrdinaryMean(CurveFigures f, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Where(s => !CurveFigures.IsBoss(s)).Average(f.FailRate);

    private void MarkEach(CurveColumn column, IEnumerable<int> stages)
    {
        foreach (var stage in stages)
            broken.Add((column, stage));
    }

    private void Check(bool met, CurveColumn column, string goal) => Check(met, column.Name, goal);

    /// <summary>
    /// "met" is padded to the length of "BROKEN" so that the names after it line up.
    /// </summary>
    private void Check(bool met, string players, string goal) => lines.Add($"{(met ? "met   " : "BROKEN")} {players}: {goal}");

    private static string Percent(double share) => (share * 100).ToString("0.#", CultureInfo.InvariantCulture) + " %";
}
