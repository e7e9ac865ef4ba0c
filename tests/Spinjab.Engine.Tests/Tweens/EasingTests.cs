/*
 * Checks Easing.Evaluate at both ends for each ease, and at chosen points in between where the
 * curve's value can be worked out by hand.
 */
using Spinjab.Engine.Tweens;

namespace Spinjab.Engine.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is covered without touching this test.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 0.00001f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 0.00001f);
    }

    /// <summary>
    /// InOutCubic at 0.75 is 1 - 0.5³/2 = 0.9375, and OutSine at 1/3 is sin(30°) = 0.5. InBack at
    /// 0.4 mirrors OutBack at 0.6: 1 - 1.0993 = -0.0993.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.6f, 1.0993f)] // overshoots before settling
    [InlineData(Ease.InBack, 0.4f, -0.0993f)] // pulls back before leaving
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)] // first touch of the floor
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)] // top of the first bounce
    public void Eases_have_their_shape_in_between(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 0.0005f);
}
