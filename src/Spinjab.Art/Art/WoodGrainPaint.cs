using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// The end grain of a sawn log: growth rings about a centre, each light where it began and darkening to a thin grain
/// line, wobbling a little as real rings do, with fine fibre streaks across them.
/// </summary>
public sealed class WoodGrainPaint(Vector2 centre, float radius, WoodColors colors, float rings, int seed) : Paint
{
    private const float RayDensity = 40f;

    private readonly ValueNoise noise = new(seed);
    private readonly Vector4 light = Opaque(colors.Light);
    private readonly Vector4 mid = Opaque(colors.Mid);
    private readonly Vector4 dark = Opaque(colors.Dark);
    private readonly Vector4 grain = Opaque(colors.Grain);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var offset = (point - centre) / radius;
            var distance = offset.Length();
            var warp = noise.Fractal(offset.X * 2.5f + 3.1f, offset.Y * 2.5f + 7.7f, 2) - 0.5f;
            // Uneven years: the spacing swells and shrinks across the log, and some grain lines are bolder than others.
            var ring = (distance + warp * 0.09f) * rings + 0.3f * MathF.Sin(distance * 19f);
            var year = MathF.Floor(ring);
            var phase = ring - year;
            var boldness = 0.45f + 0.55f * noise.Hash((int)year, 99);
            // Early wood is light, late wood darkens towards the ring's end, and the grain line itself is thin and sharp.
            var late = phase * phase * phase;
            var line = MathF.Max(0f, 1f - MathF.Abs(phase - 0.96f) * 14f);
            // Fine rays run out from the heart across the rings, as in any sawn log: noise read round a circle, so it
            // changes quickly with the angle, slowly with the distance, and has no seam.
            var around = distance > 0f ? offset / distance * (RayDensity + distance * 3f) : Vector2.Zero;
            var fibre = noise.Sample(around.X, around.Y) - 0.5f;
            var heart = MathF.Max(0f, 1f - distance * 1.6f);

            var color = Vector4.Lerp(mid, light, heart * 0.7f + 0.2f);
            color = Vector4.Lerp(color, dark, late * 0.45f);
            color = Vector4.Lerp(color, grain, line * boldness * 0.8f);
            var shade = 1f + fibre * 0.12f;
            premultiplied[i] = color.X * shade;
            premultiplied[i + 1] = color.Y * shade;
            premultiplied[i + 2] = color.Z * shade;
            premultiplied[i + 3] = 1f;
        }
    }

    private static Vector4 Opaque(Color color) => new(color.R, color.G, color.B, 1f);
}
