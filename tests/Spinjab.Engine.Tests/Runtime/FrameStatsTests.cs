/*
 * With room for two frames, the percentile sees only 5 and 6 ms, while the slow count (120 and 34,
 * not 33) and the maximum cover all five.
 */
using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Tests.Runtime;

public class FrameStatsTests
{
    [Fact]
    public void Slow_frames_are_counted_over_the_whole_run_when_the_kept_frames_have_moved_on()
    {
        var stats = new FrameStats(capacity: 2);
        foreach (var ms in new[] { 120.0, 33.0, 34.0, 5.0, 6.0 })
            stats.Record(ms, 0);

        Assert.Equal(2, stats.SlowFrames);
        Assert.Equal(120.0, stats.MaxFrameMs);
        Assert.Equal(6.0, stats.FrameMsPercentile(1.0));
    }
}
