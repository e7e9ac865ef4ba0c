/*
 * Checks how tweens move, recolour and fade objects as the world's clock advances. A test starts
 * tweens through extension-style calls on a target, steps an EngineTestWorld by frames or seconds,
 * and compares the target with values worked out by hand. The returned TweenHandle carries easing,
 * completions and follow-ons, and the world's Tweens collection shows by its count whether
 * finished or stopped tweens have left. Nothing moves between steps, so values read after a step
 * stay put until the next one.
 */
using Spinjab.Engine.Animation;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Tweens;

namespace Spinjab.Engine.Tests.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// The goal is given as an absolute angle, but the path is the difference from the start
    /// reduced to at most half a turn. From 30 with a turn of 270 the goal is 300, yet the target
    /// passes -15 halfway and ends at -60; with 400 it ends at 70, not 430. The end value is
    /// therefore start plus reduced turn, not the literal goal.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f)] // a quarter turn clockwise
    [InlineData(400f, 40f)]  // forty degrees counter-clockwise
    [InlineData(360f, 0f)]   // held still
    [InlineData(-90f, -90f)]
    public void Orientation_turns_along_the_shorter_arc(float turn, float made)
    {
        using var test = new EngineTestWorld();
        var target = test.Create("Target");
        target.LocalRotation = 30f;

        target.TweenRotation(30f + turn, 1f).SetEase(Ease.Linear);
        test.StepSeconds(0.5);
        Assert.Equal(30f + made * 0.5f, target.LocalRotation, 0.01f);
        test.StepSeconds(0.5);
        Assert.Equal(30f + made, target.LocalRotation, 0.001f);
    }

    [Fact]
    public void A_curve_drives_progress_over_its_own_key_times_clamped()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();
        // Reaches a full turn at key time 1 of 2 and would overshoot to double after it.
        var curve = new Curve(CurveInterpolation.Linear, new CurveKey(0f, 0f), new CurveKey(1f, 1f), new CurveKey(2f, 2f));

        // Progress through the duration is stretched over the curve's key span of 2. After 0.5 of
        // 2 seconds the key time is 0.5, giving half of 90; after 1.5 seconds the curve reads 1.5,
        // which is held to 1, so the angle stays at 90.
        target.TweenRotation(90f, 2f).SetCurve(curve);
        test.StepSeconds(0.5);
        Assert.Equal(45f, target.LocalRotation, 0.01f);
        test.StepSeconds(1);
        Assert.Equal(90f, target.LocalRotation, 0.001f);
    }

    [Fact]
    public void Scale_goes_uniformly_from_where_it_is_and_lands_exactly()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();
        target.LocalScale = new System.Numerics.Vector3(0.2f);
        var done = 0;

        var handle = target.TweenScale(3f, 0.3f).SetEase(Ease.OutBounce).OnComplete(() => done++);
        test.Step();
        Assert.InRange(target.LocalScale.X, 0.2f, 3f);
        Assert.Equal(target.LocalScale.X, target.LocalScale.Z);
        // One step has already passed, so this runs beyond the 0.3 seconds and shows that the
        // completion comes once, not again on later frames.
        test.StepSeconds(0.3);

        // Compared without a tolerance: the last advance must store the goal itself, not a sum or
        // an eased value that is merely close to it.
        Assert.Equal(new System.Numerics.Vector3(3f), target.LocalScale);
        Assert.Equal(1, done);
        Assert.False(handle.IsPlaying);
    }

    [Fact]
    public void A_follow_on_begins_where_the_first_left_off_with_no_lost_frame()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();

        // Both tweens exist before the first step, but the second waits for the first. Each takes
        // three steps, so a frame lost at the handover would leave Y short of 0 and a tween still
        // counted after the sixth.
        target.TweenLocalY(0.1f, 0.05f).Then(target.TweenLocalY(0f, 0.05f));
        test.Step(3);
        Assert.Equal(0.1f, target.LocalPosition.Y, 0.0001f);
        test.Step(3);
        Assert.Equal(0f, target.LocalPosition.Y);
        Assert.Equal(0, test.World.Tweens.Count);
    }

    [Fact]
    public void A_zero_duration_tween_completes_on_the_next_advance()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();
        var done = false;

        target.TweenLocalX(5f, 0f).OnComplete(() => done = true);
        // Even with no duration the value is untouched until the world advances, which leaves the
        // caller time to attach a completion to the handle.
        Assert.Equal(0f, target.LocalPosition.X);
        test.Step();

        Assert.Equal(5f, target.LocalPosition.X);
        Assert.True(done);
    }

    [Fact]
    public void Colour_and_fades_reach_their_goals_and_alpha_alone_keeps_the_tint()
    {
        using var test = new EngineTestWorld();
        var sprite = test.Create().AddComponent<SpriteRenderer>();
        var tinted = test.Create().AddComponent<SpriteRenderer>();
        tinted.Color = new Color(1f, 0f, 0f);
        var panel = test.Create().AddComponent<FadePanel>();

        sprite.TweenColor(Color.White.WithAlpha(0f), 2f);
        tinted.TweenAlpha(0.5f, 1f);
        panel.TweenAlpha(0f, 0.4f).Then(panel.TweenAlpha(1f, 0.4f));
        // Only the panel's first fade is over here. The further 2 seconds outlast the longest
        // tween and the panel's fade back in.
        test.StepSeconds(0.4);
        Assert.Equal(0f, panel.Alpha, 0.0001f);
        test.StepSeconds(2);

        Assert.Equal(Color.White.WithAlpha(0f), sprite.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), tinted.Color);
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void Stop_all_ends_every_tween_where_it_stands_without_completions_or_follow_ons()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();
        var other = test.Create();
        var completions = 0;

        target.TweenRotation(90f, 1f).OnComplete(() => completions++);
        other.TweenLocalX(1f, 0.5f).OnComplete(() => completions++).Then(other.TweenLocalX(2f, 0.5f));
        test.StepSeconds(0.25);
        var rotation = target.LocalRotation;
        var x = other.LocalPosition.X;

        // The tweens are cut off at a quarter of a second, one of them with a follow-on still
        // waiting. The 2 seconds afterwards would be enough for them all to finish, so unchanged
        // values and a zero count show that the waiting one was dropped as well.
        test.World.Tweens.StopAll();
        test.StepSeconds(2);

        Assert.Equal(0, completions);
        Assert.Equal(rotation, target.LocalRotation);
        Assert.Equal(x, other.LocalPosition.X);
        Assert.Equal(0, test.World.Tweens.Count);
    }

    [Fact]
    public void Stopping_one_tween_leaves_the_others_on_its_target_running()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();

        var turn = target.TweenRotation(90f, 1f);
        target.TweenScale(2f, 1f);
        test.StepSeconds(0.5);
        turn.Stop();
        test.StepSeconds(0.5);

        Assert.False(turn.IsPlaying);
        Assert.True(target.LocalRotation is > 0f and < 90f);
        Assert.Equal(2f, target.LocalScale.X);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_silently()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();
        // The sprite sits on a child of the target, so destroying the target must also end a tween
        // that belongs to a component further down the tree.
        var sprite = test.Create(parent: target).AddComponent<SpriteRenderer>();
        var completed = false;

        var move = target.TweenLocalX(1f, 1f).OnComplete(() => completed = true);
        // This one never gets its turn: its predecessor ends without completing, and that must
        // release the waiting tween too instead of leaving it counted.
        var follow = move.Then(target.TweenLocalX(0f, 1f));
        sprite.TweenColor(Color.Clear, 1f).OnComplete(() => completed = true);
        test.Step();
        test.World.Destroy(target);
        test.StepSeconds(3);

        Assert.False(completed);
        Assert.False(move.IsPlaying);
        Assert.False(follow.IsPlaying);
        Assert.Equal(0, test.World.Tweens.Count);
    }

    [Fact]
    public void An_old_handle_cannot_touch_the_tween_that_reuses_its_pooled_object()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();
        var old = target.TweenLocalX(1f, 0f);
        test.Step();
        var oldCompletionRan = false;

        var current = target.TweenLocalY(1f, 0.5f);
        // The handle's own tween ended in the step above, so these calls must do nothing. Had Stop
        // reached the new tween, Y would not arrive at 1; had OnComplete reached it, the flag
        // would be set.
        old.OnComplete(() => oldCompletionRan = true).SetEase(Ease.InBack).Stop();
        test.StepSeconds(0.5);

        Assert.False(old.IsPlaying);
        Assert.False(oldCompletionRan);
        Assert.Equal(1f, target.LocalPosition.Y);
        Assert.False(current.IsPlaying);
        Assert.False(default(TweenHandle).IsPlaying);
    }

    [Fact]
    public void A_failing_completion_is_reported_and_the_frame_goes_on()
    {
        using var test = new EngineTestWorld { ErrorsExpected = true };
        var knife = test.Create("Knife1");
        var other = test.Create();
        var otherDone = false;

        // Both tweens last equally long and the throwing one is made first, so the other's
        // completion shows that the exception did not cut the advance short.
        knife.TweenLocalY(0f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        other.TweenLocalY(1f, 0.1f).OnComplete(() => otherDone = true);
        test.StepSeconds(0.2);

        Assert.True(otherDone);
        var error = Assert.Single(test.World.Errors.Messages);
        Assert.Contains("Knife1", error);
        Assert.Contains("boom", error);
    }

    [Fact]
    public void Bad_requests_get_clear_messages()
    {
        using var test = new EngineTestWorld();
        var target = test.Create();
        // Built directly, not through the test world, so it belongs to no world that could run its
        // tweens.
        var template = new GameObject("Template");
        var first = target.TweenLocalX(1f, 1f);
        var second = target.TweenLocalY(1f, 1f);
        first.Then(second);

        Assert.Contains("template", Assert.Throws<InvalidOperationException>(() => template.TweenScale(1f, 1f)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => target.TweenScale(1f, -1f));
        // The second tween already follows the first, so this would close a ring in which each
        // waits for the other. Assert.Throws wants the exact exception type, not a derived one.
        Assert.Throws<ArgumentException>(() => second.Then(first));
        // A tween takes one follow-on, and the first already has its own.
        Assert.Throws<InvalidOperationException>(() => first.Then(target.TweenLocalZ(1f, 1f)));
    }
}
