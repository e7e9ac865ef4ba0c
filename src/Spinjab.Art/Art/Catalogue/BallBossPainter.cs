using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The "Ball" boss: a big glossy beach ball in candy colours with a white cap, ringed in a bold outline.</summary>
public static class BallBossPainter
{
    public static void Draw(Canvas canvas, Vector2 centre, float radius)
    {
        Color[] gores = [Palette.Pink, Palette.Gold, Palette.Blue, Palette.White, Palette.Green, Palette.Orange, Color.FromHex(0x9A5CF0), Palette.White];
        var ball = Shape.Circle(centre, radius);
        canvas.Fill(ball, new BeachBallPaint(centre, radius, gores, Palette.White, Color.FromHex(0x3A1E3A)));
        DiscLighting.Rim(canvas, centre, radius, radius * 0.03f, Color.FromHex(0x2A1030, 0.85f));
        // A soft window of reflected sky on the upper left: what makes a ball look blown-up and shiny.
        var window = Shape.Ellipse(centre + new Vector2(-0.42f, -0.5f) * radius, new Vector2(0.2f, 0.11f) * radius)
            .Transformed(Matrix3x2.CreateRotation(-0.7f, centre + new Vector2(-0.42f, -0.5f) * radius));
        canvas.Shadow(window, Color.White.WithAlpha(0.75f), radius * 0.04f);
    }
}
