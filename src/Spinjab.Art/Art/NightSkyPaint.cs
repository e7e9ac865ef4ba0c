using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The background's base: night blue that deepens towards the bottom, a broad glow where the target turns, and
/// a fan of faint soft beams from it, and a cloudy grain so large areas never look flat.</summary>
public sealed class NightSkyPaint(Vector2 size, Vector2 glowCentre, int seed) : Paint
{

    private readonly ValueNoise noise = new(seed);
    private readonly GradientRamp ramp = new([
        new GradientStop(0f, Palette.NightHigh),
        new GradientStop(0.45f, Palette.NightMid),
        new GradientStop(1f, Palette.NightLow),
    ]);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        var glow = Palette.NightGlow;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            ramp.Write(point.Y / size.Y, premultiplied, i);
            var pixel = premultiplied.Slice(i, 4);
            var fromGlow = (point - glowCentre) / size.X;
            var distance = fromGlow.Length();
            var glowAmount = MathF.Exp(-distance * distance * 3f) * 0.6f;
            // Broad, soft beams between the axes, so none points straight down at the player; they are clearest a
            // little way out from the glow and fade with distance.
            var beam = 0.5f - 0.5f * EighthHarmonic(distance > 0f ? fromGlow.X / distance : 1f);
            var fadeIn = Math.Clamp((distance - 0.12f) * 2.5f, 0f, 1f);
            glowAmount += beam * beam * 0.11f * fadeIn * MathF.Exp(-distance * 1.1f);
            var cloud = (noise.Fractal(point.X / size.X * 3.4f, point.Y / size.X * 3.4f, 3) - 0.5f) * 0.12f;
            var shade = 1f + cloud;
            pixel[0] = (pixel[0] + (glow.R - pixel[0]) * glowAmount) * shade;
            pixel[1] = (pixel[1] + (glow.G - pixel[1]) * glowAmount) * shade;
            pixel[2] = (pixel[2] + (glow.B - pixel[2]) * glowAmount) * shade;
        }
    }

    // cos 8θ from cos θ (the Chebyshev polynomial T8): eight beams round the glow without an angle per pixel.
    private static float EighthHarmonic(float cosine)
    {
        var x2 = cosine * cosine;
        return (((128f * x2 - 256f) * x2 + 160f) * x2 - 32f) * x2 + 1f;
    }
}
