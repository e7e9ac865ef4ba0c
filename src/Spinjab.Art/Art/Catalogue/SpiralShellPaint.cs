using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// A spiral seashell seen side on: whorls that widen as they wind out from the centre, each one rounded like a tube,
/// crossed by fine ribs and banded with brown flame stripes on a pearly cream, with dark sutures where whorls meet.
/// </summary>
public sealed class SpiralShellPaint(Vector2 centre, float radius, Color cream, Color coral, Color stripe, Color suture, int seed) : Paint
{
    // Each turn outwards the whorl is this many times wider.
    private const float Growth = 2.3f;
    private const int Ribs = 40;
    private const int Stripes = 13;

    private readonly ValueNoise noise = new(seed);
    private readonly float logGrowth = MathF.Log(Growth);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var offset = point - centre;
            var r = MathF.Max(offset.Length(), 0.5f);
            var turn = MathF.Atan2(offset.Y, offset.X) / MathF.Tau + 0.5f;
            // Along the spiral: whole numbers fall on the sutures, and the fraction runs across one whorl.
            var spiral = MathF.Log(radius / r) / logGrowth + turn;
            var across = spiral - MathF.Floor(spiral);
            var whorlPixels = r * logGrowth;
            var toSuture = MathF.Min(across, 1f - across) * whorlPixels;
            var tube = MathF.Sqrt(MathF.Max(0f, MathF.Sin(across * MathF.PI)));
            var rib = 0.5f + 0.5f * MathF.Cos((turn * Ribs + across * 0.6f) * MathF.Tau);
            var depth = Math.Clamp(1f - r / radius, 0f, 1f);
            var color = Vector3.Lerp(Vec(cream), Vec(coral), depth * 0.8f + (1f - across) * 0.15f);
            var flame = turn * Stripes + across * 0.9f + (noise.Sample(turn * 24f, across * 3f) - 0.5f) * 0.6f;
            var inStripe = MathF.Abs(flame - MathF.Round(flame)) < 0.16f + across * 0.08f ? 1f : 0f;
            color = Vector3.Lerp(color, Vec(stripe), inStripe * (0.85f - across * 0.5f));
            var sheen = 0.5f + 0.5f * MathF.Sin(turn * MathF.Tau * 2f + across * 3f);
            color = Vector3.Lerp(color, new Vector3(0.85f, 0.95f, 1f), sheen * 0.1f * tube);
            color *= 0.55f + 0.45f * tube + (rib - 0.5f) * 0.1f;
            var line = 1f - Math.Clamp(toSuture - 1.2f, 0f, 1f);
            color = Vector3.Lerp(color, Vec(suture), line * 0.9f);
            var umbilicus = 1f - Math.Clamp((r - radius * 0.05f) / 3f, 0f, 1f);
            color = Vector3.Lerp(color, Vec(suture) * 0.6f, umbilicus);
            premultiplied[i] = color.X;
            premultiplied[i + 1] = color.Y;
            premultiplied[i + 2] = color.Z;
            premultiplied[i + 3] = 1f;
        }
    }

    private static Vector3 Vec(Color color) => new(color.R, color.G, color.B);
}
