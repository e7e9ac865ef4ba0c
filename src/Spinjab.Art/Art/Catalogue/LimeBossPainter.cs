/*
 * Paints the disc from back to front, each layer covering the inner part of the one before: peel
 * and pores, zest, pith, segments, core, then lighting, glints and rim. Draw sets the order and
 * scales nearly all sizes by the radius; Segment builds each wedge from the vectors that Direction
 * and Perpendicular supply. The noise seeds are fixed and no state is kept between calls, so the
 * pores land in the same places each time.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The "Green" boss: a juicy slice of lime, its dark peel and white pith round ten glistening segments.</summary>
public static class LimeBossPainter
{
    private const int Segments = 10;

    private static readonly Color Peel = Color.FromHex(0x2F8A1E);
    private static readonly Color PeelDark = Color.FromHex(0x155012);
    private static readonly Color Zest = Color.FromHex(0x9BD63A);
    private static readonly Color Pith = Color.FromHex(0xF4FAD8);
    private static readonly Color PithShade = Color.FromHex(0xD2E8A2);
    private static readonly Color FleshLight = Color.FromHex(0xE4FA7A);
    private static readonly Color FleshDeep = Color.FromHex(0x74C21E);

    public static void Draw(Canvas canvas, Vector2 centre, float radius)
    {
        var disc = Shape.Circle(centre, radius);
        // The gradient's centre sits up and to the left, about 0.42 radii from the disc's, so the
        // far lower right edge lies 1.42 radii away and just reaches the full dark peel.
        canvas.Fill(disc, new RadialGradientPaint(centre - new Vector2(radius * 0.3f), radius * 1.4f,
            new GradientStop(0f, Peel), new GradientStop(1f, PeelDark)));
        // Must come before the zest, whose 0.935 radius trims any pore that spills inwards.
        DrawPores(canvas, centre, radius);
        canvas.Fill(Shape.Circle(centre, radius * 0.935f), Zest);
        var pith = radius * 0.9f;
        // The pith stays flat out to 0.72 of the disc's radius (0.8 × 0.9) and shades only from
        // there to its edge.
        canvas.Fill(Shape.Circle(centre, pith), new RadialGradientPaint(centre, pith,
            new GradientStop(0.8f, Pith), new GradientStop(1f, PithShade)));
        // With y running downwards, -90 degrees is the top. Wedges and flesh paint share this
        // starting angle.
        const float seamDegrees = -90f;
        var flesh = new CitrusFleshPaint(centre, radius * 0.84f, FleshLight, FleshDeep, seamDegrees, 29);
        for (var s = 0; s < Segments; s++)
        {
            // Each wedge spans 36 degrees; the fourth (s = 3) runs from 18 to 54.
            var from = seamDegrees + s * 360f / Segments;
            var segment = Segment(centre, radius * 0.15f, radius * 0.84f, from, from + 360f / Segments, radius * 0.028f);
            // Laid before the flesh, which covers all but its soft fringe on the pith.
            canvas.Shadow(segment, PithShade.WithAlpha(0.9f), radius * 0.02f);
            canvas.Fill(segment, flesh);
            canvas.Fill(segment.Outline(radius * 0.008f), FleshDeep.WithAlpha(0.45f));
        }
        canvas.Fill(Shape.Circle(centre, radius * 0.1f), new RadialGradientPaint(centre, radius * 0.1f,
            new GradientStop(0f, Color.White), new GradientStop(1f, Pith)));
        DiscLighting.Apply(canvas, disc, centre, radius, 0.28f, 0.3f);
        DrawGlints(canvas, centre, radius);
        // Drawn last so neither lighting nor glints wash over the dark edge.
        DiscLighting.Rim(canvas, centre, radius, radius * 0.02f, PeelDark.WithAlpha(0.9f));
    }

    // A segment is a wedge whose sides run parallel to the membranes either side, with its corners rounded off.
    private static Shape Segment(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, float membrane)
    {
        var from = Direction(fromDegrees);
        var to = Direction(toDegrees);
        var half = membrane * 0.5f;
        // Both sides shift half a membrane into the wedge, hence the opposite signs, leaving a
        // whole membrane between neighbours: 2.8 pixels at radius 100.
        var leftInner = centre + from * inner + Perpendicular(from) * half;
        var leftOuter = centre + from * (outer - membrane) + Perpendicular(from) * half;
        var rightOuter = centre + to * (outer - membrane) - Perpendicular(to) * half;
        var rightInner = centre + to * inner - Perpendicular(to) * half;
        var middle = Direction((fromDegrees + toDegrees) * 0.5f);
        // The straight sides cover only 10% to 90% of their length, leaving room for the corner
        // curves. The outer arc's control point overshoots to 1.05 because a quadratic passes
        // short of it: at radius 100 the arc peaks near 83.7, just inside the outer 84. The last
        // curve ends at the starting point, closing the path.
        return new PathBuilder()
            .MoveTo(Vector2.Lerp(leftInner, leftOuter, 0.1f))
            .LineTo(Vector2.Lerp(leftInner, leftOuter, 0.9f))
            .QuadraticTo(leftOuter + from * membrane * 0.8f, Vector2.Lerp(leftOuter, centre + middle * outer, 0.25f))
            .QuadraticTo(centre + middle * outer * 1.05f, Vector2.Lerp(rightOuter, centre + middle * outer, 0.25f))
            .QuadraticTo(rightOuter + to * membrane * 0.8f, Vector2.Lerp(rightInner, rightOuter, 0.9f))
            .LineTo(Vector2.Lerp(rightInner, rightOuter, 0.1f))
            .QuadraticTo(centre + middle * inner * 0.7f, Vector2.Lerp(leftInner, leftOuter, 0.1f))
            .ToShape();
    }

    private static void DrawPores(Canvas canvas, Vector2 centre, float radius)
    {
        var noise = new ValueNoise(31);
        for (var i = 0; i < 90; i++)
        {
            // Separate second arguments (1, 2, 3) keep angle, distance and size from following one
            // another.
            var angle = noise.Hash(i, 1) * MathF.Tau;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (0.945f + noise.Hash(i, 2) * 0.045f);
            // Pore size is in pixels and does not grow with the radius.
            canvas.Fill(Shape.Circle(at, 1f + noise.Hash(i, 3) * 1.2f), PeelDark.WithAlpha(0.6f));
        }
    }

    private static void DrawGlints(Canvas canvas, Vector2 centre, float radius)
    {
        var glints = new[] { new Vector2(-0.42f, -0.38f), new Vector2(-0.2f, -0.62f), new Vector2(0.35f, -0.5f), new Vector2(-0.58f, 0.1f) };
        for (var i = 0; i < glints.Length; i++)
        {
            var at = centre + glints[i] * radius;
            var size = radius * (i == 0 ? 0.05f : 0.03f);
            // Only the blurred shadow is drawn, with no fill, so a glint has no hard edge.
            // Rotating about its own centre tilts it without moving it.
            canvas.Shadow(Shape.Ellipse(at, new Vector2(size * 1.6f, size * 0.7f)).Transformed(Matrix3x2.CreateRotation(-0.8f, at)), Color.White.WithAlpha(0.8f), size * 0.5f);
        }
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// A quarter turn towards increasing angles: (1, 0) becomes (0, 1). Segment's signs depend on
    /// this direction.
    /// </summary>
    private static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);
}
