/*
 * Checks animation curves at chosen times, between their keys and outside them, and the rules
 * their keys must meet. Samples names a curve for each expected value, and the theory turns that
 * name into the curve.
 */
using Spinjab.Engine.Animation;

namespace Spinjab.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// At time 1, halfway through a span of 2, the value is 0.5 from the end key plus 0.125 * 2 * 2
    /// = 0.5 from the start slope, so 1.
    /// </summary>
    private static readonly Curve Shaped = new(new CurveKey(0f, 0f, OutTangent: 2f), new CurveKey(2f, 1f, InTangent: 0f));
    /// <summary>
    /// The middle slope is (3 - 0) / (2 - 0) = 1.5 and the end slopes are 0, so time 0.5 gives 0.5
    /// - 0.125 * 1.5 = 0.3125.
    /// </summary>
    private static readonly Curve ThreeKeys = new(new CurveKey(0f, 0f), new CurveKey(1f, 1f), new CurveKey(2f, 3f));
    private static readonly Curve Straight = new(CurveInterpolation.Linear, new CurveKey(0f, 0f, 5f, 5f), new CurveKey(2f, 1f, 5f, 5f));

    public static TheoryData<string, float, float> Samples() => new()
    {
        { "linear", 0.25f, 0.25f },
        { "linear", -1f, 0f },
        { "linear", 9f, 1f },
        { "easeInOut", 0.25f, 0.15625f },
        { "easeInOut", 0.5f, 0.5f },
        { "shaped", 1f, 1f },       // the steep start carries it to the end value by the middle
        { "threeKeys", 1f, 1f },
        { "threeKeys", 0.5f, 0.3125f }, // the middle key's slope comes from its neighbours
        { "threeKeys", 1.5f, 2.1875f },
        { "straight", 1f, 0.5f },   // tangents play no part when linear
        { "straight", 3f, 1f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Evaluates_between_and_beyond_its_keys(string curve, float time, float expected)
    {
        var subject = curve switch
        {
            "linear" => Curve.Linear(),
            "easeInOut" => Curve.EaseInOut(),
            "shaped" => Shaped,
            "threeKeys" => ThreeKeys,
            _ => Straight,
        };
        Assert.Equal(expected, subject.Evaluate(time), 0.0001f);
    }

    /// <summary>
    /// A single key gives its value at other times too, even before its own.
    /// </summary>
    [Fact]
    public void Knows_its_last_key_time_and_holds_a_single_key()
    {
        Assert.Equal(2f, ThreeKeys.LastKeyTime);
        Assert.Equal(4f, new Curve(new CurveKey(1f, 4f)).Evaluate(-3f));
    }

    /// <summary>
    /// Equal times are refused as well, so times must strictly rise.
    /// </summary>
    [Fact]
    public void Rejects_keys_out_of_order_and_empty_curves()
    {
        var error = Assert.Throws<ArgumentException>(() => new Curve(new CurveKey(1f, 0f), new CurveKey(1f, 1f)));
        Assert.Contains("rising times", error.Message);
        Assert.Throws<ArgumentException>(() => new Curve());
    }
}
