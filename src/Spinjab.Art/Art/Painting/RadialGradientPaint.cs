using System.Numerics;
using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>Colours that change from the centre (offset 0) out to an ellipse with the given radii (offset 1), held at
/// the outer colour beyond.</summary>
public sealed class RadialGradientPaint : Paint
{
    private readonly GradientRamp ramp;
    private readonly Vector2 centre;
    private readonly Vector2 inverseRadii;

    public RadialGradientPaint(Vector2 centre, float radius, params ReadOnlySpan<GradientStop> stops)
        : this(centre, new Vector2(radius), stops)
    {
    }

    public RadialGradientPaint(Vector2 centre, Vector2 radii, params ReadOnlySpan<GradientStop> stops)
    {
        ramp = new GradientRamp(stops);
        this.centre = centre;
        inverseRadii = Vector2.One / radii;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
            ramp.Write(((point - centre) * inverseRadii).Length(), premultiplied, i);
    }
}
