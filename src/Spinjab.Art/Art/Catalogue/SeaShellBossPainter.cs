using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The "SeaShell" boss: a great spiral shell, pearly cream and coral with brown flame stripes, glossy from the
/// sea.</summary>
public static class SeaShellBossPainter
{
    public static void Draw(Canvas canvas, Vector2 centre, float radius)
    {
        var disc = Shape.Circle(centre, radius);
        canvas.Fill(disc, new SpiralShellPaint(centre, radius, Color.FromHex(0xFFF3E2), Color.FromHex(0xFF9A84), Color.FromHex(0xA4482A), Color.FromHex(0x4A1C12), 37));
        DiscLighting.Apply(canvas, disc, centre, radius, 0.32f, 0.3f);
        var shine = centre + new Vector2(-0.45f, -0.42f) * radius;
        canvas.Shadow(Shape.Ellipse(shine, new Vector2(0.16f, 0.07f) * radius).Transformed(Matrix3x2.CreateRotation(-0.8f, shine)), Color.White.WithAlpha(0.8f), radius * 0.03f);
        DiscLighting.Rim(canvas, centre, radius, radius * 0.025f, Color.FromHex(0x4A1C12, 0.9f));
    }
}
