using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>Cut gems: a dark rim, a body lit from the upper left and deepening to the lower right, a facet of light and
/// a bright glint.</summary>
public static class GemPainter
{
    public static void Draw(Canvas canvas, Vector2 centre, float radius, Color color)
    {
        var gem = Shape.Circle(centre, radius);
        var dark = Color.Lerp(color, Palette.Shadow, 0.6f);
        canvas.Fill(Shape.Circle(centre, radius + 1.1f), dark);
        canvas.Fill(gem, new RadialGradientPaint(centre - new Vector2(radius * 0.35f), radius * 1.6f,
            new GradientStop(0f, Color.Lerp(color, Color.White, 0.55f)),
            new GradientStop(0.45f, color),
            new GradientStop(1f, dark)));
        // The table facet catches the light as a pale band across the upper half.
        var facet = Shape.Polygon(
            centre + new Vector2(-0.7f, -0.15f) * radius,
            centre + new Vector2(-0.2f, -0.72f) * radius,
            centre + new Vector2(0.35f, -0.62f) * radius,
            centre + new Vector2(-0.1f, -0.05f) * radius);
        canvas.Fill(facet, Color.White.WithAlpha(0.4f));
        canvas.Fill(Shape.Circle(centre + new Vector2(-0.38f, -0.4f) * radius, MathF.Max(0.7f, radius * 0.22f)), Color.White.WithAlpha(0.95f));
    }
}
