using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The flesh of a citrus slice: juice cells long and thin, pointing out from the centre, paler at the outside
/// of each segment and deeper towards the core, with a wet glint here and there.</summary>
public sealed class CitrusFleshPaint(Vector2 centre, float radius, Color light, Color deep, float seamDegrees, int seed) : Paint
{
    private readonly ValueNoise noise = new(seed);
    private readonly float seam = seamDegrees * MathF.PI / 180f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var offset = point - centre;
            var r = offset.Length();
            // The angle is measured from a membrane, so the one place it wraps round is hidden under that membrane.
            var angle = MathF.Atan2(offset.Y, offset.X) - seam;
            if (angle < 0f)
                angle += MathF.Tau;
            var across = angle * r;
            var cell = noise.Sample(across * 0.16f, r * 0.045f);
            var outer = Math.Clamp(r / radius, 0f, 1f);
            var t = 0.25f + outer * 0.55f + (cell - 0.5f) * 0.5f;
            var glint = noise.Hash((int)(across * 0.16f), (int)(r * 0.045f)) > 0.93f && cell > 0.62f ? 0.35f : 0f;
            var red = deep.R + (light.R - deep.R) * t;
            var green = deep.G + (light.G - deep.G) * t;
            var blue = deep.B + (light.B - deep.B) * t;
            premultiplied[i] = red + (1f - red) * glint;
            premultiplied[i + 1] = green + (1f - green) * glint;
            premultiplied[i + 2] = blue + (1f - blue) * glint;
            premultiplied[i + 3] = 1f;
        }
    }
}
