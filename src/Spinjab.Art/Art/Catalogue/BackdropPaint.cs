/*
 * Shades a background row by row from three layers, each worked out from the pixel's position. The
 * vertical gradient is written first, then mixed towards the glow colour, then brightened or
 * darkened by fractal noise. The constructor builds the ramp and the noise once, and ShadeRow
 * reads them for each pixel.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The base of a catalogue background: a sky that changes colour from top to bottom, a broad glow where the
/// target turns, and a soft cloudy grain so that large areas never look flat.</summary>
public sealed class BackdropPaint : Paint
{
    private readonly Vector2 size;
    private readonly Vector2 glowCentre;
    private readonly Vector3 glow;
    private readonly float glowStrength;
    private readonly float clouds;
    private readonly GradientRamp ramp;
    private readonly ValueNoise noise;

    public BackdropPaint(Vector2 size, Vector2 glowCentre, Color glow, float glowStrength, float clouds, int seed, params ReadOnlySpan<GradientStop> sky)
    {
        this.size = size;
        this.glowCentre = glowCentre;
        this.glow = new Vector3(glow.R, glow.G, glow.B);
        this.glowStrength = glowStrength;
        this.clouds = clouds;
        ramp = new GradientRamp(sky);
        noise = new ValueNoise(seed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            // The ramp has to write first, since the lines below read its colour back and change
            // it. Alpha stays as the ramp left it.
            ramp.Write(point.Y / size.Y, premultiplied, i);
            // Both axes are divided by the width, so the glow stays round in a picture that is not
            // square. Half a width away it has exp(-0.75), about 47%, of its strength.
            var fromGlow = (point - glowCentre) / size.X;
            var glow = MathF.Exp(-fromGlow.LengthSquared() * 3f) * glowStrength;
            var shade = 1f + (noise.Fractal(point.X / size.X * 3.4f, point.Y / size.X * 3.4f, 3) - 0.5f) * clouds;
            premultiplied[i] = (premultiplied[i] + (this.glow.X - premultiplied[i]) * glow) * shade;
            premultiplied[i + 1] = (premultiplied[i + 1] + (this.glow.Y - premultiplied[i + 1]) * glow) * shade;
            premultiplied[i + 2] = (premultiplied[i + 2] + (this.glow.Z - premultiplied[i + 2]) * glow) * shade;
        }
    }
}
