using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// White glyphs for the buttons, drawn in a square with a soft shadow beneath so that they stand off any button face:
/// the shop's bag, the challenges' trophy, the settings' gear, close, back and next, a video screen, a speaker, a
/// buzzing phone, a star, the three linked dots of sharing and a house. Each is drawn on a grid of 100 units across and
/// scaled to the size it is shown at; holes
/// are contours wound the other way.
/// </summary>
public static class IconArt
{
    private const float Grid = 100f;

    /// <summary>A glyph for a widget <paramref name="viewSize"/> view pixels square, pivot at the centre.</summary>
    public static Picture Draw(Icon icon, float viewSize, Color color)
    {
        using var canvas = new Canvas(DrawnSize(viewSize));
        var unit = canvas.Width / Grid;
        var glyph = Glyph(icon).Transformed(Matrix3x2.CreateScale(unit));
        canvas.Shadow(glyph, Palette.Shadow.WithAlpha(0.4f), 3f * unit, new Vector2(0f, 3f * unit));
        canvas.Fill(glyph, color);
        return canvas.ToPicture($"icon-{icon.ToString().ToLowerInvariant()}-{viewSize:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The size of <see cref="Draw"/>, known without painting it.</summary>
    public static PictureSize DrawnSize(float viewSize) => ArtDensity.Centred(viewSize, viewSize);

    private static Shape Glyph(Icon icon) => icon switch
    {
        Icon.Shop => Bag(),
        Icon.Trophy => Trophy(),
        Icon.Gear => Gear(),
        Icon.Close => Shape.Line(new(28f, 28f), new(72f, 72f), 15f) + Shape.Line(new(72f, 28f), new(28f, 72f), 15f),
        Icon.Back => Shape.Stroke([new(60f, 22f), new(34f, 50f), new(60f, 78f)], 15f),
        Icon.Next => Shape.Stroke([new(40f, 22f), new(66f, 50f), new(40f, 78f)], 15f),
        // A screen with its play triangle cut out.
        Icon.Video => Shape.RoundedRectangle(8f, 22f, 84f, 58f, 14f) + Shape.Polygon(new(40f, 36f), new(66f, 51f), new(40f, 66f)).Reversed(),
        Icon.Sound => Speaker(),
        Icon.Vibration => Phone(),
        Icon.Star => Star(),
        Icon.Share => Shape.Circle(new(70f, 24f), 13f) + Shape.Circle(new(28f, 50f), 13f) + Shape.Circle(new(70f, 76f), 13f)
                      + Shape.Line(new(70f, 24f), new(28f, 50f), 8f) + Shape.Line(new(28f, 50f), new(70f, 76f), 8f),
        Icon.Home => House(),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "Unknown icon."),
    };

    // A shopping bag: a rounded body, slightly wider at the bottom, with a handle above it.
    private static Shape Bag() =>
        Shape.Polygon(new(18f, 36f), new(82f, 36f), new(90f, 88f), new(10f, 88f))
        + Shape.RoundedRectangle(10f, 78f, 80f, 12f, 6f)
        + Shape.Arc(new(50f, 38f), 22f, 13f, 180f, 180f)
        // Two eyelets where the handle meets the bag, cut out.
        + Shape.Circle(new(32f, 50f), 5f).Reversed() + Shape.Circle(new(68f, 50f), 5f).Reversed();

    private static Shape Trophy() =>
        Shape.Arc(new(50f, 24f), 26f, 0f, 0f, 180f)
        + Shape.Rectangle(24f, 16f, 52f, 9f)
        + Shape.Ring(new(22f, 34f), 12f, 6f) + Shape.Ring(new(78f, 34f), 12f, 6f)
        + Shape.Polygon(new(44f, 46f), new(56f, 46f), new(58f, 68f), new(42f, 68f))
        + Shape.RoundedRectangle(30f, 68f, 40f, 8f, 3f)
        + Shape.RoundedRectangle(24f, 76f, 52f, 10f, 4f);

    // Eight teeth round a wheel with a hole through it.
    private static Shape Gear()
    {
        var wheel = Shape.Circle(new(50f, 50f), 29f);
        for (var i = 0; i < 8; i++)
        {
            var tooth = Shape.RoundedRectangle(42f, 8f, 16f, 22f, 4f)
                .Transformed(Matrix3x2.CreateRotation(i * MathF.Tau / 8f, new Vector2(50f, 50f)));
            wheel += tooth;
        }
        return wheel + Shape.Circle(new(50f, 50f), 12f).Reversed();
    }

    private static Shape Speaker() =>
        Shape.Rectangle(14f, 38f, 16f, 24f)
        + Shape.Polygon(new(28f, 38f), new(50f, 18f), new(50f, 82f), new(28f, 62f))
        + Shape.Arc(new(52f, 50f), 22f, 14f, -50f, 100f)
        + Shape.Arc(new(52f, 50f), 38f, 30f, -50f, 100f);

    // A phone outline with its screen cut out, and buzz marks either side.
    private static Shape Phone() =>
        Shape.RoundedRectangle(32f, 12f, 36f, 76f, 8f)
        + Shape.RoundedRectangle(39f, 22f, 22f, 50f, 3f).Reversed()
        + Shape.Stroke([new(20f, 30f), new(12f, 40f), new(20f, 50f), new(12f, 60f), new(20f, 70f)], 6f)
        + Shape.Stroke([new(80f, 30f), new(88f, 40f), new(80f, 50f), new(88f, 60f), new(80f, 70f)], 6f);

    // A roof over a body with its door cut out.
    private static Shape House() =>
        Shape.Polygon(new(50f, 12f), new(92f, 50f), new(80f, 50f), new(50f, 24f), new(20f, 50f), new(8f, 50f))
        + Shape.Polygon(new(50f, 26f), new(78f, 50f), new(78f, 88f), new(22f, 88f), new(22f, 50f))
        + Shape.RoundedRectangle(41f, 60f, 18f, 28f, 4f).Reversed();

    private static Shape Star()
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? 42f : 18f;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(50f, 54f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Shape.Polygon(points);
    }
}
