namespace Spinjab.Bench.Tests;

public sealed class CurveGoalsTests
{
    /// <summary>Runs that all get through every stage before <paramref name="failAt"/> and fail there, ten of them;
    /// <paramref name="failing"/> of the ten fail at that stage and the rest go on to the stage limit.</summary>
    private static List<CurveOutcome> Runs(int failAt, int failing)
    {
        var runs = new List<CurveOutcome>();
        for (var i = 0; i < 10; i++)
            runs.Add(i < failing ? new CurveOutcome(failAt, true, 90, "targets[0]") : new CurveOutcome(CurveRun.StageLimit, false, 90, ""));
        return runs;
    }

    [Fact]
    public void Fail_rates_count_only_the_runs_that_reached_the_stage_and_set_each_boss_beside_its_neighbours()
    {
        // Four fail at stage 7, then two of the six left fail at the boss of stage 8.
        var runs = Runs(7, 4);
        runs[4] = new CurveOutcome(8, true, 95, "bosses[0]");
        runs[5] = new CurveOutcome(8, true, 95, "bosses[0]");
        var figures = new CurveFigures(runs);

        Assert.Equal(CurveFigures.StagesShown, figures.FailRateByStage.Count);
        Assert.Equal(0.4, figures.FailRate(7), 9);
        Assert.Equal(2.0 / 6, figures.FailRate(8), 9);
        Assert.Equal(2.0 / 6, figures.BossFailRate[8], 9);
        Assert.Equal((0.4 + 0) / 2, figures.NeighbourFailRate[8], 9);
        Assert.Equal(Enumerable.Range(1, CurveFigures.BossesCompared).Select(b => b * CurveFigures.BossSpacing), figures.BossFailRate.Keys);
        Assert.Equal(0.6, figures.SharePast(7), 9);
        Assert.Equal(0.4, figures.SharePast(8), 9);
    }

    public static TheoryData<bool, int, int, int, string> Breaches() => new()
    {
        // learned, stage failed at, of ten runs, the stage marked, the goal broken
        { false, 2, 1, 2, "stages 1-3 fail at most 2 %" },
        { false, 13, 4, 13, "no ordinary stage of 1-20 fails over 30 %" },
        { false, 4, 3, 4, "the first boss is beaten by at least" },
        { true, 4, 2, 4, "get past the first boss" },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void A_stage_that_breaks_a_goal_is_marked_and_its_goal_named(bool learned, int failAt, int failing, int marked, string goal)
    {
        var broken = new CurveColumn(CurveModel.Independent, "novice", learned);
        var columns = CurveColumn.Of(CurveModel.Independent).ToList();
        var goals = new CurveGoals(columns.ToDictionary(c => c, c => new CurveFigures(c == broken ? Runs(failAt, failing) : Runs(1, 0))));

        Assert.True(goals.Breaks(broken, marked));
        Assert.Single(columns.SelectMany(c => Enumerable.Range(1, CurveFigures.StagesShown).Where(s => goals.Breaks(c, s))));
        Assert.Contains(goals.Lines, l => l.StartsWith("BROKEN", StringComparison.Ordinal) && l.Contains(broken.Name, StringComparison.Ordinal) && l.Contains(goal, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.00, 0.00, true)]
    [InlineData(0.02, 0.01, true)]
    [InlineData(0.01, 0.02, false)]
    [InlineData(0.09, 0.01, false)]
    public void A_boss_is_a_peak_from_as_often_as_its_neighbours_to_three_times_as_often_plus_five_points(double boss, double neighbours, bool peak) =>
        Assert.Equal(peak, CurveGoals.IsPeak(boss, neighbours));
}
