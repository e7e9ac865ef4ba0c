namespace Spinjab.Engine.Animation;

/// <summary>
/// A keyed curve from time to value, for tuning data such as how far through a turn a target is at each moment.
/// Between keys it is a cubic Hermite segment (or a straight line when asked); before the first key and after the last
/// it holds that key's value. Immutable, so content can share one curve between many objects.
/// </summary>
public sealed class Curve
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly float[] inTangents;
    private readonly float[] outTangents;

    public Curve(params CurveKey[] keys)
        : this(CurveInterpolation.Smooth, keys)
    {
    }

    public Curve(CurveInterpolation interpolation, params CurveKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (!(keys[i].Time > keys[i - 1].Time))
                throw new ArgumentException($"Curve keys must have rising times; key {i} at {keys[i].Time} follows {keys[i - 1].Time}.", nameof(keys));
        }
        Interpolation = interpolation;
        times = new float[keys.Length];
        values = new float[keys.Length];
        inTangents = new float[keys.Length];
        outTangents = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
        for (var i = 0; i < keys.Length; i++)
        {
            var auto = AutoTangent(i);
            inTangents[i] = keys[i].InTangent ?? auto;
            outTangents[i] = keys[i].OutTangent ?? auto;
        }
    }

    public CurveInterpolation Interpolation { get; }

    public float LastKeyTime => times[^1];

    /// <summary>A straight line from (0, <paramref name="from"/>) to (<paramref name="duration"/>, <paramref name="to"/>).</summary>
    public static Curve Linear(float from = 0f, float to = 1f, float duration = 1f) =>
        new(CurveInterpolation.Linear, new CurveKey(0f, from), new CurveKey(duration, to));

    /// <summary>Starts and ends at rest: flat tangents at both keys (a smoothstep for the defaults).</summary>
    public static Curve EaseInOut(float from = 0f, float to = 1f, float duration = 1f) =>
        new(new CurveKey(0f, from, 0f, 0f), new CurveKey(duration, to, 0f, 0f));

    public float Evaluate(float time)
    {
        var last = times.Length - 1;
        if (time <= times[0])
            return values[0];
        if (time >= times[last])
            return values[last];
        var i = SegmentStart(time);
        var span = times[i + 1] - times[i];
        var s = (time - times[i]) / span;
        if (Interpolation == CurveInterpolation.Linear)
            return values[i] + (values[i + 1] - values[i]) * s;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * values[i]
               + (s3 - 2f * s2 + s) * span * outTangents[i]
               + (-2f * s3 + 3f * s2) * values[i + 1]
               + (s3 - s2) * span * inTangents[i + 1];
    }

    // Inner keys take the slope between their neighbours; the end keys are flat, so a curve of two bare keys eases in and out.
    private float AutoTangent(int i)
    {
        if (i == 0 || i == times.Length - 1)
            return 0f;
        return (values[i + 1] - values[i - 1]) / (times[i + 1] - times[i - 1]);
    }

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/> (strictly inside the key range).</summary>
    private int SegmentStart(float time)
    {
        var low = 0;
        var high = times.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (times[middle] <= time)
                low = middle;
            else
                high = middle;
        }
        return low;
    }
}
