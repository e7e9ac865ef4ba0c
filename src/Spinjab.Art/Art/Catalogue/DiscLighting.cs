using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The light every round body in the game shares with the targets: a soft highlight from the upper left and a
/// shade to the lower right, laid over a shape that has already been painted.</summary>
public static class DiscLighting
{
    public static void Apply(Canvas canvas, Shape shape, Vector2 centre, float radius, float highlight = 0.3f, float shade = 0.25f)
    {
        canvas.Fill(shape, new RadialGradientPaint(centre + new Vector2(-0.38f, -0.42f) * radius, new Vector2(0.75f, 0.6f) * radius,
            new GradientStop(0f, Color.White.WithAlpha(highlight)),
            new GradientStop(1f, Color.White.WithAlpha(0f))));
        canvas.Fill(shape, new RadialGradientPaint(centre + new Vector2(0.45f, 0.5f) * radius, radius * 0.9f,
            new GradientStop(0f, Palette.Shadow.WithAlpha(shade)),
            new GradientStop(1f, Palette.Shadow.WithAlpha(0f))));
    }

    /// <summary>A bold dark rim just inside the edge of a disc, darkest at the lower right, as a cartoon outline.</summary>
    public static void Rim(Canvas canvas, Vector2 centre, float radius, float width, Color color)
    {
        canvas.Fill(Shape.Ring(centre, radius, radius - width), new LinearGradientPaint(centre - new Vector2(radius), centre + new Vector2(radius),
            new GradientStop(0f, color.WithAlpha(color.A * 0.7f)),
            new GradientStop(1f, color)));
    }
}
