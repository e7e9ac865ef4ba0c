/*
 * Checks how FixedStepAccumulator turns uneven frame times into whole 1/60 s steps, carrying the
 * remainder from call to call, which is why each test uses a fresh one.
 */
using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Tests.Timing;

public class FixedStepAccumulatorTests
{
    private const double Step = 1.0 / 60;

    /// <summary>
    /// At 2.5 steps a frame, the first runs 2 and carries 0.5, and the second has 3.0 and runs 3.
    /// At 144 Hz a frame is worth about 0.417 steps, so the third is the first to pass 1.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, new[] { 1, 1, 1, 1 })]
    [InlineData(3.0 / 60, new[] { 3, 3, 3 })]
    [InlineData(1.0 / 144, new[] { 0, 0, 1, 0, 1, 0, 0, 1, 0, 1 })]
    [InlineData(2.5 / 60, new[] { 2, 3, 2, 3 })]
    public void Each_presented_frame_runs_the_whole_steps_its_time_adds_up_to(double frameSeconds, int[] expected)
    {
        var accumulator = new FixedStepAccumulator();

        var steps = expected.Select(_ => accumulator.StepsFor(frameSeconds)).ToArray();

        Assert.Equal(expected, steps);
    }

    [Fact]
    public void A_display_at_the_step_rate_with_jitter_runs_one_step_every_frame()
    {
        var accumulator = new FixedStepAccumulator();

        var steps = Enumerable.Range(0, 120).Select(i => accumulator.StepsFor(Step + (i % 2 == 0 ? 0.00015 : -0.00015))).ToArray();

        Assert.All(steps, s => Assert.Equal(1, s));
    }

    [Fact]
    public void A_stall_runs_at_most_a_tenth_of_a_second_and_drops_the_rest()
    {
        var accumulator = new FixedStepAccumulator();

        Assert.Equal(FixedStepAccumulator.MaxStepsPerFrame, accumulator.StepsFor(2.0));
        // Had the rest of the two seconds been kept, this call would return more than 1.
        Assert.Equal(1, accumulator.StepsFor(Step));
    }
}
