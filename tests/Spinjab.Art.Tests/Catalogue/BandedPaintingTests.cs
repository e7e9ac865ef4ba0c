using System.Numerics;
using Spinjab.Content.Art.Catalogue;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Tests.Content.Catalogue;

public class BandedPaintingTests
{
    // A wide glow and a soft shadow, both moved off their shapes, and a gradient disc straddle several band edges, a
    // thin line lies right along one, and the transparent surroundings take their colour from the edges: each shows a
    // fault in how bands are joined.
    private static void Draw(Canvas canvas)
    {
        canvas.Shadow(Shape.Circle(new Vector2(60f, 150f), 70f), Color.White.WithAlpha(0.9f), 34f, new Vector2(3f, -7f));
        var disc = Shape.Circle(new Vector2(60f, 95f), 40f);
        canvas.Shadow(disc, Color.Black.WithAlpha(0.6f), 20f, new Vector2(4f, 9f));
        canvas.Fill(disc, new LinearGradientPaint(new Vector2(0f, 55f), new Vector2(0f, 135f),
            new GradientStop(0f, Color.FromHex(0xFFD23F)), new GradientStop(1f, Color.FromHex(0x2F8DEB))));
        canvas.Fill(Shape.Rectangle(10f, 71.6f, 100f, 0.8f), Color.White);
        canvas.Fill(Shape.Circle(new Vector2(100f, 180f), 12.3f), Color.FromHex(0xF0476F, 0.7f));
    }

    // The colour of a pixel too faint to show, with no visible neighbour, is never seen, so only visible colour counts.
    [Fact]
    public void A_picture_painted_in_bands_matches_one_painted_whole()
    {
        using var whole = new Canvas(120, 300);
        Draw(whole);
        var expected = whole.ToPicture("whole", 100f, new Vector2(0.5f, 0.5f)).Pixels;

        var banded = BandedPainting.Paint("banded", 120, 300, 100f, new Vector2(0.5f, 0.5f), Draw);

        Assert.Equal((120, 300, 100f), (banded.Width, banded.Height, banded.PixelsPerUnit));
        var (alpha, color) = (0, 0);
        for (var i = 0; i < expected.Length; i += 4)
        {
            alpha = Math.Max(alpha, Math.Abs(expected[i + 3] - banded.Pixels[i + 3]));
            for (var c = 0; c < 3 && expected[i + 3] >= 8; c++)
                color = Math.Max(color, Math.Abs(expected[i + c] - banded.Pixels[i + c]));
        }
        Assert.True(alpha <= 1 && color <= 1, $"Banded painting is off by up to {alpha} in alpha and {color} in colour.");
    }
}
