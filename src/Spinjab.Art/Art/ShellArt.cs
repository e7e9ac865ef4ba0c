using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The shell, the game's currency: a golden scallop, its round fan of ribs opening upwards from the hinge,
/// with the two small ears either side of the hinge.</summary>
public static class ShellArt
{
    /// <summary>Side of the shell picture: 64 view pixels, drawn at two pixels per view pixel.</summary>
    public const int Size = 128;

    private const int Ribs = 9;

    /// <summary>The size of <see cref="Shell()"/>, known without painting it.</summary>
    public static PictureSize ShellSize => PictureSize.Centred(Size, Size, ArtDensity.PixelsPerUnit);

    // The rim is an arc about a point above the hinge, which gives the fan its round scallop outline; it runs from
    // lower left over the top to lower right.
    private const float RimStartDegrees = 152f;
    private const float RimSweepDegrees = 236f;

    /// <summary>The shell, <see cref="Size"/>×<see cref="Size"/> pixels at <see cref="ArtDensity.PixelsPerUnit"/>,
    /// pivot at the centre; its top (the fan's rim) is the picture's top.</summary>
    public static Picture Shell()
    {
        using var canvas = new Canvas(Size, Size);
        Draw(canvas, new Vector2(Size * 0.5f, Size * 0.5f), Size * 0.41f);
        return canvas.ToPicture("shell", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Paints a shell centred on <paramref name="centre"/> whose rim has the given radius; the whole shell is
    /// about 2.3 radii wide and 2.4 tall.</summary>
    public static void Draw(Canvas canvas, Vector2 centre, float radius)
    {
        var rimCentre = centre - new Vector2(0f, radius * 0.12f);
        var hinge = rimCentre + new Vector2(0f, radius * 1.02f);
        var rim = RimPoints(rimCentre, radius);
        var fan = FanOutline(hinge, rim, rimCentre, radius);
        var ears = Ears(hinge, radius);
        var outlineWidth = radius * 0.07f;

        canvas.Shadow(fan + ears, Palette.Shadow.WithAlpha(0.5f), radius * 0.12f, new Vector2(0f, radius * 0.07f));
        canvas.Fill((fan + ears).Outline(outlineWidth), Palette.GoldOutline);
        canvas.Fill(ears, new LinearGradientPaint(hinge - new Vector2(0f, radius * 0.2f), hinge + new Vector2(0f, radius * 0.1f),
            new GradientStop(0f, Palette.Gold), new GradientStop(1f, Palette.GoldDeep)));
        canvas.Fill(ears.Outline(outlineWidth * 0.6f), Palette.GoldOutline.WithAlpha(0.8f));
        canvas.Fill(fan, new RadialGradientPaint(hinge, radius * 2f,
            new GradientStop(0f, Palette.GoldDeep),
            new GradientStop(0.5f, Palette.Gold),
            new GradientStop(1f, Palette.GoldLight)));

        using (canvas.Clip(fan))
        {
            for (var i = 0; i < Ribs; i++)
                DrawRib(canvas, hinge, rim[i], rim[i + 1], radius);
            // Growth bands that follow the rim.
            canvas.Fill(Shape.Ring(hinge, radius * 1.45f, radius * 1.39f), Palette.GoldShadow.WithAlpha(0.25f));
            canvas.Fill(Shape.Ring(hinge, radius * 0.95f, radius * 0.90f), Palette.GoldShadow.WithAlpha(0.2f));
            canvas.Fill(Shape.Circle(hinge, radius * 0.7f), new RadialGradientPaint(hinge, radius * 0.7f,
                new GradientStop(0f, Palette.GoldShadow.WithAlpha(0.6f)),
                new GradientStop(1f, Palette.GoldShadow.WithAlpha(0f))));
            var shine = rimCentre + new Vector2(-0.38f, -0.42f) * radius;
            canvas.Fill(Shape.Circle(shine, radius * 0.7f), new RadialGradientPaint(shine, new Vector2(0.55f, 0.42f) * radius,
                new GradientStop(0f, Color.White.WithAlpha(0.75f)),
                new GradientStop(1f, Color.White.WithAlpha(0f))));
        }
        canvas.Fill(fan.Outline(outlineWidth), Palette.GoldOutline);
        canvas.Fill(Shape.Circle(rimCentre + new Vector2(-0.42f, -0.55f) * radius, radius * 0.085f), Color.White.WithAlpha(0.95f));
    }

    private static Vector2[] RimPoints(Vector2 rimCentre, float radius)
    {
        var points = new Vector2[Ribs + 1];
        for (var i = 0; i <= Ribs; i++)
            points[i] = rimCentre + Direction(RimStartDegrees + RimSweepDegrees * i / Ribs) * radius;
        return points;
    }

    // From the hinge up the left side, along the rim with one outward bulge a rib, and back down the right side.
    private static Shape FanOutline(Vector2 hinge, Vector2[] rim, Vector2 rimCentre, float radius)
    {
        var path = new PathBuilder().MoveTo(hinge).QuadraticTo(hinge + new Vector2(-radius * 0.55f, -radius * 0.1f), rim[0]);
        for (var i = 0; i < Ribs; i++)
        {
            var middle = RimStartDegrees + RimSweepDegrees * (i + 0.5f) / Ribs;
            path.QuadraticTo(rimCentre + Direction(middle) * radius * 1.16f, rim[i + 1]);
        }
        path.QuadraticTo(hinge + new Vector2(radius * 0.55f, -radius * 0.1f), hinge);
        return path.ToShape();
    }

    private static Shape Ears(Vector2 hinge, float radius) => new PathBuilder()
        .MoveTo(hinge + new Vector2(-0.5f, -0.26f) * radius)
        .LineTo(hinge + new Vector2(0.5f, -0.26f) * radius)
        .QuadraticTo(hinge + new Vector2(0.52f, 0.06f) * radius, hinge + new Vector2(0.3f, 0.12f) * radius)
        .LineTo(hinge + new Vector2(-0.3f, 0.12f) * radius)
        .QuadraticTo(hinge + new Vector2(-0.52f, 0.06f) * radius, hinge + new Vector2(-0.5f, -0.26f) * radius)
        .ToShape();

    // Each rib is rounded: bright along its crest and shaded into the grooves on either side.
    private static void DrawRib(Canvas canvas, Vector2 hinge, Vector2 left, Vector2 right, float radius)
    {
        var wedge = Shape.Polygon(hinge, hinge + (left - hinge) * 1.3f, hinge + (right - hinge) * 1.3f);
        var across = 0.75f;
        canvas.Fill(wedge, new LinearGradientPaint(hinge + (left - hinge) * across, hinge + (right - hinge) * across,
            new GradientStop(0f, Palette.GoldShadow.WithAlpha(0.6f)),
            new GradientStop(0.3f, Palette.GoldShadow.WithAlpha(0f)),
            new GradientStop(0.5f, Color.White.WithAlpha(0.3f)),
            new GradientStop(0.7f, Palette.GoldShadow.WithAlpha(0f)),
            new GradientStop(1f, Palette.GoldShadow.WithAlpha(0.6f))));
        canvas.Fill(Shape.Line(hinge + (left - hinge) * 0.15f, hinge + (left - hinge) * 1.2f, radius * 0.035f), Palette.GoldShadow.WithAlpha(0.75f));
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
