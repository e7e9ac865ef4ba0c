using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The wooden targets: a sawn log end with bark, growth rings, a couple of drying cracks, a soft domed
/// ("pillow") shading and a highlight from the upper left.</summary>
public static class TargetArt
{
    /// <summary>Side of a target picture: half the view's width, at two pixels per view pixel.</summary>
    public const int Size = 540;

    /// <summary>The disc's radius inside its picture, leaving a pixel or two for the anti-aliased edge.</summary>
    public const float Radius = Size * 0.5f - 2f;

    /// <summary>The size of every target picture, ordinary or of the catalogue, known without painting one.</summary>
    public static PictureSize FrameSize => PictureSize.Centred(Size, Size, ArtDensity.PixelsPerUnit);

    /// <summary>An ordinary target, <see cref="Size"/>×<see cref="Size"/> pixels at <see cref="ArtDensity.PixelsPerUnit"/>,
    /// pivot at the centre. The disc touches the picture's edges, so its sprite bounds are the disc.</summary>
    public static Picture Target(TargetLook look)
    {
        using var canvas = new Canvas(Size, Size);
        Draw(canvas, canvas.Centre, Radius, look);
        var name = look == TargetLook.Pillow ? "target-pillow" : "target-blue-wood";
        return canvas.ToPicture(name, ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Paints a target disc of any size on any canvas; other art (the title) uses it too.</summary>
    public static void Draw(Canvas canvas, Vector2 centre, float radius, TargetLook look)
    {
        var colors = WoodColors.For(look);
        var seed = look == TargetLook.Pillow ? 11 : 23;
        var faceRadius = radius * 0.87f;
        var disc = Shape.Circle(centre, radius);
        var face = Shape.Circle(centre, faceRadius);

        DrawBark(canvas, centre, radius, faceRadius, colors, seed);
        canvas.Fill(face, new WoodGrainPaint(centre, faceRadius, colors, rings: 7.5f, seed));
        canvas.Fill(Shape.Ring(centre, faceRadius, faceRadius * 0.955f), colors.Light.WithAlpha(0.45f));
        using (canvas.Clip(face))
        {
            DrawCracks(canvas, centre, faceRadius, colors, seed);
            // The dome: the face darkens towards the bark, and the bark's lip shades the face just inside it, a little more
            // at the top where the light comes from behind the rim.
            canvas.Fill(face, new RadialGradientPaint(centre, faceRadius,
                new GradientStop(0.55f, colors.Dark.WithAlpha(0f)),
                new GradientStop(1f, colors.Dark.WithAlpha(0.45f))));
            var lip = faceRadius * 0.06f;
            canvas.Fill(face, new RadialGradientPaint(centre - new Vector2(0f, lip * 0.4f), faceRadius + lip * 0.4f,
                new GradientStop(1f - lip * 1.6f / faceRadius, Palette.Shadow.WithAlpha(0f)),
                new GradientStop(1f, Palette.Shadow.WithAlpha(0.5f))));
        }
        using (canvas.Clip(disc))
        {
            canvas.Fill(disc, new RadialGradientPaint(centre + new Vector2(-0.38f, -0.42f) * radius, new Vector2(0.75f, 0.6f) * radius,
                new GradientStop(0f, Color.White.WithAlpha(0.30f)),
                new GradientStop(1f, Color.White.WithAlpha(0f))));
            canvas.Fill(disc, new RadialGradientPaint(centre + new Vector2(0.45f, 0.5f) * radius, radius * 0.9f,
                new GradientStop(0f, Palette.Shadow.WithAlpha(0.22f)),
                new GradientStop(1f, Palette.Shadow.WithAlpha(0f))));
        }
    }

    private static void DrawBark(Canvas canvas, Vector2 centre, float radius, float faceRadius, WoodColors colors, int seed)
    {
        var band = Shape.Ring(centre, radius, faceRadius * 0.99f);
        canvas.Fill(band, new BarkPaint(centre, faceRadius, radius, colors, seed));
        // Light catches the upper-left rim of the bark and the lower right falls into shade.
        canvas.Fill(band, new LinearGradientPaint(centre - new Vector2(radius), centre + new Vector2(radius),
            new GradientStop(0f, colors.Light.WithAlpha(0.3f)),
            new GradientStop(0.5f, Color.White.WithAlpha(0f)),
            new GradientStop(1f, Palette.Shadow.WithAlpha(0.35f))));
    }

    private static void DrawCracks(Canvas canvas, Vector2 centre, float faceRadius, WoodColors colors, int seed)
    {
        var noise = new ValueNoise(seed + 5);
        const int cracks = 3;
        for (var i = 0; i < cracks; i++)
        {
            var angle = (i / (float)cracks + noise.Hash(i, 7) * 0.2f) * MathF.Tau;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-direction.Y, direction.X);
            var length = faceRadius * (0.28f + noise.Hash(i, 8) * 0.22f);
            var width = faceRadius * 0.022f;
            var outer = centre + direction * faceRadius * 1.02f;
            var bend = outer - direction * length * 0.5f + side * width * 1.5f;
            var tip = outer - direction * length;
            var crack = new PathBuilder()
                .MoveTo(outer + side * width)
                .QuadraticTo(bend + side * width * 0.5f, tip)
                .QuadraticTo(bend - side * width * 0.5f, outer - side * width)
                .ToShape();
            canvas.Fill(crack, colors.Grain.WithAlpha(0.85f));
        }
    }
}
