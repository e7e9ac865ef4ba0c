using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The layers of folded steel: pale and dark bands flowing down the blade in slow waves, drawn translucent over
/// the blade's own shading.</summary>
public sealed class DamascusPaint(Color light, Color dark, int seed) : Paint
{
    private readonly ValueNoise noise = new(seed);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var flow = point.X * 0.55f + point.Y * 0.12f + noise.Fractal(point.X * 0.06f, point.Y * 0.035f, 2) * 9f;
            var band = MathF.Sin(flow * 1.6f);
            var color = band > 0f ? light : dark;
            var alpha = MathF.Abs(band) * 0.4f;
            premultiplied[i] = color.R * alpha;
            premultiplied[i + 1] = color.G * alpha;
            premultiplied[i + 2] = color.B * alpha;
            premultiplied[i + 3] = alpha;
        }
    }
}
