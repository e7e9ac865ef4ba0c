using System.Numerics;
using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>Colours that change from the centre (offset 0) out to an ellipse with the given radii (offset 1), held at
/// the outer colour beyond.</summary>
public sealed class RadialGradientPaint : Paint
{
    private readonly GradientRamp _ramp;
    private readonly Vector2 _centre;
    private readonly Vector2 _inverseRadii;

    public RadialGradientPaint(Vector2 centre, float radius, params ReadOnlySpan<GradientStop> stops)
        : this(centre, new Vector2(radius), stops)
    {
    }

    public RadialGradientPaint(Vector2 centre, Vector2 radii, params ReadOnlySpan<GradientStop> stops)
    {
        _ramp = new GradientRamp(stops);
        _centre = centre;
        _inverseRadii = Vector2.One / radii;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
            _ramp.Write(((point - _centre) * _inverseRadii).Length(), premultiplied, i);
    }
}
