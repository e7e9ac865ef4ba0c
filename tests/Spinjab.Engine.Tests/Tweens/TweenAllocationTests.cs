/*
 * Drives the world's tween runner by hand in fixed steps to show that tweens allocate nothing once
 * warm. The local Frame function starts tweens on one of 20 targets and advances the runner; 200
 * such frames warm it up before SteadyAllocation measures windows of 300. Both phases share one
 * frame counter, so measuring carries on where the warm-up stopped.
 */
using Spinjab.Engine.Animation;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;

namespace Spinjab.Engine.Tests.Tweens;

public sealed class TweenAllocationTests
{
    private static int completions;
    /// <summary>
    /// Held in a static field so that passing it to OnComplete creates no delegate in the measured
    /// frames.
    /// </summary>
    private static readonly Action CountCompletion = () => completions++;

    [Fact]
    public void Starting_running_and_completing_tweens_allocates_nothing_once_warm()
    {
        using var test = new EngineTestWorld();
        var targets = new GameObject[20];
        for (var i = 0; i < targets.Length; i++)
            targets[i] = test.Create($"Target{i}");
        var curve = Curve.EaseInOut();
        var runner = test.World.Tweens;

        void Frame(int frame)
        {
            // Every frame a few tweens start, each living a few frames, so tweens complete and pooled ones come back.
            var target = targets[frame % targets.Length];
            target.TweenRotation(frame * 7f, 0.1f).SetCurve(curve).OnComplete(CountCompletion);
            target.TweenLocalY(0.1f, 0.05f).SetEase(Ease.OutBounce).Then(target.TweenLocalY(0f, 0.05f));
            target.TweenScale(1f + frame % 3, 0.2f);
            runner.Advance(GameClock.FixedStepSeconds);
        }

        var frame = 0;
        while (frame < 200)
            Frame(frame++);
        var allocated = SteadyAllocation.BytesOf(() =>
        {
            for (var end = frame + 300; frame < end;)
                Frame(frame++);
        });

        Assert.Equal(0, allocated);
        // Guards against a zero won by tweens that never finish: at least 500 frames run, each
        // starting one counted tween.
        Assert.True(completions > 400);
    }
}
