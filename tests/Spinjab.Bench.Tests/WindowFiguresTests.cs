/*
 * Checks how measurements become reported figures. Medians and RoundTally reduce repeated rounds
 * to one value for each name, RssTrace judges memory growth over a session, and WindowSetup gives
 * figures their names.
 */
namespace Spinjab.Bench.Tests;

public sealed class WindowFiguresTests
{
    /// <summary>
    /// An even count takes the mean of the two middle values: 1, 3, 4, 100 gives (3 + 4) / 2 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7.0 }, 7.0)]
    [InlineData(new[] { 9.0, 1.0, 5.0 }, 5.0)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 100.0 }, 3.5)]
    [InlineData(new[] { 2.0, 2.0, 900.0, 2.0, 1.0, 3.0, 2.0 }, 2.0)]
    public void A_median_is_the_middle_of_the_sorted_values_whatever_an_outlier_does(double[] values, double median) =>
        Assert.Equal(median, Medians.Of(values));

    [Fact]
    public void Rounds_give_each_figure_its_median_or_for_a_maximum_the_largest_in_the_order_first_measured()
    {
        var tally = new RoundTally();
        // The second round is the outlier: the median of 300, 900 and 310 stays 310, while the
        // maximum keeps its 5000.
        foreach (var (startup, bytes) in new[] { (300.0, 10.0), (900.0, 5000.0), (310.0, 20.0) })
        {
            tally.Add("startupMs", startup);
            tally.AddMaximum("bytesMax", bytes);
        }
        var figures = new Dictionary<string, double>();

        tally.WriteTo(figures);

        Assert.Equal([("startupMs", 310.0), ("bytesMax", 5000.0)], figures.Select(f => (f.Key, f.Value)));
    }

    [Fact]
    public void A_median_of_nothing_is_refused() => Assert.Throws<ArgumentException>(() => Medians.Of([]));

    /// <summary>
    /// Growth is the peak after the first minute less the peak within it, and not below 0: 205 -
    /// 200 = 5 is flat, 290 - 200 = 90 is not, and 180 after a peak of 250 gives 0.
    /// </summary>
    public static TheoryData<string, (double Seconds, double Mb)[], double, bool> Sessions => new()
    {
        { "steady after a first minute of growth", [(1, 100), (30, 180), (59, 200), (90, 195), (600, 205)], 5, true },
        { "still climbing after the first minute", [(1, 100), (59, 200), (120, 230), (600, 290)], 90, false },
        { "a session within the minute has nothing after it", [(1, 100), (50, 200)], 0, true },
        { "falling back after the first minute", [(1, 250), (59, 240), (90, 180)], 0, true },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void Memory_is_flat_when_it_never_rises_far_above_the_first_minutes_peak(string what, (double Seconds, double Mb)[] samples, double growth, bool flat)
    {
        var trace = new RssTrace();
        foreach (var (seconds, mb) in samples)
            trace.Add(seconds, mb);

        Assert.Equal(growth, trace.GrowthAfterFirstMinuteMb);
        Assert.True(flat == trace.FlatAfterFirstMinute, what);
        // The peak covers the whole session, the first minute included.
        Assert.Equal(samples.Max(s => s.Mb), trace.PeakMb);
    }

    /// <summary>
    /// The first setup uses the bare figure name; the others add a suffix, and the order of
    /// WindowSetup.All matters here.
    /// </summary>
    [Fact]
    public void Figures_of_540x960_on_one_thread_keep_their_names_and_the_others_say_their_setup() =>
        Assert.Equal(
            ["drawRatio", "drawRatioLarge", "drawRatioAllThreads", "drawRatioLargeAllThreads"],
            WindowSetup.All.Select(s => s.Figure("drawRatio")));
}
