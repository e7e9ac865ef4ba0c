/*
 * Computes an opaque stone colour for each pixel of a row by blending two greys, with slow noise
 * for the mottling and much faster noise for the grains.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>Speckled granite: broad mottling between a light and a dark grey, scattered with pale and dark grains.</summary>
public sealed class GranitePaint(Color light, Color dark, int seed) : Paint
{
    private readonly ValueNoise noise = new(seed);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        // Four floats make one pixel, so the span's length must be a multiple of 4. Alpha is 1, so
        // the colours need no multiplying.
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var mottle = noise.Fractal(point.X * 0.012f, point.Y * 0.012f, 3);
            var grain = noise.Sample(point.X * 0.32f + 40f, point.Y * 0.32f + 11f);
            var t = Math.Clamp(0.2f + mottle * 0.9f, 0f, 1f);
            // A grain of 0.84 adds (0.84 - 0.74) * 3.5 = 0.35 to t and one of 0.14 takes 0.35
            // away, while values from 0.24 to 0.74 leave the mottling as it is.
            if (grain > 0.74f)
                t = MathF.Min(1f, t + (grain - 0.74f) * 3.5f);
            else if (grain < 0.24f)
                t = MathF.Max(0f, t - (0.24f - grain) * 3.5f);
            premultiplied[i] = dark.R + (light.R - dark.R) * t;
            premultiplied[i + 1] = dark.G + (light.G - dark.G) * t;
            premultiplied[i + 2] = dark.B + (light.B - dark.B) * t;
            premultiplied[i + 3] = 1f;
        }
    }
}
