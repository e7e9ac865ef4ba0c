using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;

namespace Spinjab.Content.Art;

/// <summary>The bark around a log's cut face: dark, rough ridges running across the band, lighter on the ridges and
/// darkest in the furrows and towards the outside.</summary>
public sealed class BarkPaint(Vector2 centre, float innerRadius, float outerRadius, WoodColors colors, int seed) : Paint
{
    // Noise features are about a unit apart, so a circle of this radius in noise space holds about 70 ridges.
    private const float RidgeCircle = 11f;

    private readonly ValueNoise noise = new(seed);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        var band = outerRadius - innerRadius;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var offset = point - centre;
            var distance = offset.Length();
            var depth = Math.Clamp((distance - innerRadius) / band, 0f, 1f);
            // Read round a circle in noise space, so the ridges run across the band and close up without a seam.
            var around = distance > 0f ? offset / distance * (RidgeCircle + depth * 1.5f) : Vector2.Zero;
            var ridge = noise.Fractal(around.X, around.Y, 3);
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
