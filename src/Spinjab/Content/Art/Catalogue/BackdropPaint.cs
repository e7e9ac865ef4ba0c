/*
 * Shades each pixel in one pass: the ramp writes the sky colour for its height, the glow pulls
 * that towards one colour, and the cloud noise then scales the result.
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
    private readonly Vector2 _size;
    private readonly Vector2 _glowCentre;
    private readonly Vector3 _glow;
    private readonly float _glowStrength;
    private readonly float _clouds;
    private readonly GradientRamp _ramp;
    private readonly ValueNoise _noise;

    public BackdropPaint(Vector2 size, Vector2 glowCentre, Color glow, float glowStrength, float clouds, int seed, params ReadOnlySpan<GradientStop> sky)
    {
        _size = size;
        _glowCentre = glowCentre;
        // Only the colour channels are kept; the glow's alpha plays no part, and its weight comes
        // from the strength.
        _glow = new Vector3(glow.R, glow.G, glow.B);
        _glowStrength = glowStrength;
        _clouds = clouds;
        _ramp = new GradientRamp(sky);
        _noise = new ValueNoise(seed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            _ramp.Write(point.Y / _size.Y, premultiplied, i);
            // Both axes are divided by the width, so the glow stays round on a tall picture; a
            // quarter of the width away, it has exp(-3/16), about 0.83, of its strength.
            var fromGlow = (point - _glowCentre) / _size.X;
            var glow = MathF.Exp(-fromGlow.LengthSquared() * 3f) * _glowStrength;
            // Noise of 0.5 leaves the colour unchanged; with clouds at 0.2, noise of 0.75
            // brightens it by 5%.
            var shade = 1f + (_noise.Fractal(point.X / _size.X * 3.4f, point.Y / _size.X * 3.4f, 3) - 0.5f) * _clouds;
            // Alpha stays as the ramp wrote it.
            premultiplied[i] = (premultiplied[i] + (_glow.X - premultiplied[i]) * glow) * shade;
            premultiplied[i + 1] = (premultiplied[i + 1] + (_glow.Y - premultiplied[i + 1]) * glow) * shade;
            premultiplied[i + 2] = (premultiplied[i + 2] + (_glow.Z - premultiplied[i + 2]) * glow) * shade;
        }
    }
}
