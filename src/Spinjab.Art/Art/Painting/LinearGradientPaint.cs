using System.Numerics;
using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>Colours that change along the line from <c>from</c> (offset 0) to <c>to</c> (offset 1), constant across it
/// and held at the end colours beyond.</summary>
public sealed class LinearGradientPaint : Paint
{
    private readonly GradientRamp ramp;
    private readonly Vector2 from;
    private readonly Vector2 axis;

    public LinearGradientPaint(Vector2 from, Vector2 to, params ReadOnlySpan<GradientStop> stops)
    {
        ramp = new GradientRamp(stops);
        this.from = from;
        var along = to - from;
        axis = along.LengthSquared() > 0f ? along / along.LengthSquared() : Vector2.Zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var t = Vector2.Dot(start - from, axis);
        var dt = Vector2.Dot(step, axis);
        for (var i = 0; i < premultiplied.Length; i += 4, t += dt)
            ramp.Write(t, premultiplied, i);
    }
}
