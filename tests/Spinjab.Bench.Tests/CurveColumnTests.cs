/*
 * Checks that curve columns can be found again by name, that malformed names throw, and that the
 * independent novice gets past stage 3 before failing.
 */
namespace Spinjab.Bench.Tests;

public sealed class CurveColumnTests
{
    [Fact]
    public void Every_column_of_both_models_goes_to_a_worker_and_back_by_its_name()
    {
        var columns = Enum.GetValues<CurveModel>().SelectMany(CurveColumn.Of).ToList();

        // Counting distinct columns catches two that compare equal as well as one that is missing.
        Assert.Equal(12, columns.Distinct().Count());
        Assert.All(columns, c => Assert.Equal(c, CurveColumn.Parse(c.Name)));
    }

    [Theory]
    [InlineData("game novice")]
    [InlineData("robot novice learned")]
    [InlineData("independent master learned")]
    [InlineData("game expert practised")]
    public void A_name_that_is_no_column_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => CurveColumn.Parse(name));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_independent_player_plays_from_what_it_sees_past_the_gentle_first_stages(int seed)
    {
        var run = CurveRun.Play(new CurveColumn(CurveModel.Independent, "novice", false), seed);

        Assert.True(run.Stage > 3, $"seed {seed} ended at stage {run.Stage}");
        // Checked apart from the stage, since a high stage alone does not show that the run ended
        // by failing.
        Assert.True(run.Failed);
    }
}
