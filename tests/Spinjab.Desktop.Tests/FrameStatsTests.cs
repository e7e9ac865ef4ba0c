/*
 * Checks the frame statistics with hand-made times and allocations: percentiles, the median
 * allocation, and what remains once more frames are recorded than the storage holds.
 */
using Spinjab.Engine.Runtime;

namespace Spinjab.Desktop.Tests;

public sealed class FrameStatsTests
{
    [Fact]
    public void Percentiles_take_the_nearest_rank_and_the_median_allocation_ignores_rare_spikes()
    {
        var stats = new FrameStats(100);
        // Times run from 1 to 100 ms, so the nearest rank for 0.5 is the 50th value, 50. Ten of
        // the hundred frames allocate 4096 bytes, which leaves the median at 0 and the total at
        // 40960.
        for (var i = 1; i <= 100; i++)
            stats.Record(i, i % 10 == 0 ? 4096 : 0);

        Assert.Equal(50, stats.FrameMsPercentile(0.5), 3);
        Assert.Equal(99, stats.FrameMsPercentile(0.99), 3);
        Assert.Equal(100, stats.MaxFrameMs, 3);
        Assert.Equal(0, stats.AllocatedBytesPerFrameMedian);
        Assert.Equal(10 * 4096, stats.TotalAllocatedBytes);
    }

    [Fact]
    public void A_run_longer_than_the_storage_keeps_its_latest_frames_and_counts_them_all()
    {
        var stats = new FrameStats(4);
        // With room for four, the times 50 and 40 are pushed out and 1, 2, 3, 4 remain. The 0.5
        // percentile is the second of those, 2, while the maximum, the frame count and the total
        // of 6 × 8 = 48 bytes still cover the whole run.
        foreach (var ms in new double[] { 50, 40, 1, 2, 3, 4 })
            stats.Record(ms, 8);

        Assert.Equal(6, stats.Frames);
        Assert.Equal(50, stats.MaxFrameMs, 3);
        Assert.Equal(4, stats.FrameMsPercentile(1), 3);
        Assert.Equal(2, stats.FrameMsPercentile(0.5), 3);
        Assert.Equal(48, stats.TotalAllocatedBytes);
    }

    [Fact]
    public void No_frames_give_zeros()
    {
        var stats = new FrameStats(4);

        Assert.Equal(0, stats.FrameMsPercentile(0.5));
        Assert.Equal(0, stats.AllocatedBytesPerFrameMedian);
    }
}
