using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;

namespace Spinjab.Content.Art;

/// <summary>The bark around a log's cut face: dark, rough ridges running across the band, lighter on the ridges and
/// darkest in the furrows and towards the outside.</summary>
public sealed class BarkPaint(Vector2 centre, float innerRadius, float outerRadius, WoodColors colors, int seed) : Paint
{
    private const int RidgesAround = 70;

    private readonly ValueNoise _noise = new(seed);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        var band = outerRadius - innerRadius;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var offset = point - centre;
            var depth = Math.Clamp((offset.Length() - innerRadius) / band, 0f, 1f);
            // Angle as a fraction of the way round, so the ridges wrap without a seam.
            var around = (MathF.Atan2(offset.Y, offset.X) / MathF.Tau + 0.5f) * RidgesAround;
            var ridge = _noise.Fractal(around, depth * 1.5f, 3);
            var furrow = MathF.Abs(ridge - 0.5f) * 2f;
            var light = (1f - furrow) * (1f - depth * 0.6f);
            var r = colors.BarkDark.R + (colors.BarkLight.R - colors.BarkDark.R) * light;
            var g = colors.BarkDark.G + (colors.BarkLight.G - colors.BarkDark.G) * light;
            var b = colors.BarkDark.B + (colors.BarkLight.B - colors.BarkDark.B) * light;
            premultiplied[i] = r;
            premultiplied[i + 1] = g;
            premultiplied[i + 2] = b;
            premultiplied[i + 3] = 1f;
        }
    }
}
