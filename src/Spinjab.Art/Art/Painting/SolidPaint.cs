/*
 * Fills a row with one colour, multiplied by its alpha once before the loop; position plays no
 * part, so start and step go unread.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Painting;

/// <summary>One colour everywhere.</summary>
public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var a = Color.A;
        var (r, g, b) = (Color.R * a, Color.G * a, Color.B * a);
        // Four floats make a pixel, so the span's length must be a multiple of four.
        for (var i = 0; i < premultiplied.Length; i += 4)
        {
            premultiplied[i] = r;
            premultiplied[i + 1] = g;
            premultiplied[i + 2] = b;
            premultiplied[i + 3] = a;
        }
    }
}
