using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// Knives, drawn pointing up: the tip at the top edge of the picture, then the blade (the upper
/// <see cref="BladeLength"/> pixels), the guard, the handle and the pommel at the bottom edge. The picture is the
/// knife's height in the play view (a tenth of the view's height) at two pixels per view pixel.
/// </summary>
public static class KnifeArt
{
    public const int Width = 48;
    public const int Height = 192;

    /// <summary>The size of every knife picture, known without painting one.</summary>
    public static PictureSize FrameSize => PictureSize.Centred(Width, Height, ArtDensity.PixelsPerUnit);

    /// <summary>Where the blade meets the guard, in pixels from the top of the picture: the part a target's collider
    /// should meet.</summary>
    public const float BladeLength = 110f;

    private const float Spine = 14f;
    private const float Edge = 35f;
    private const float Grind = 26.5f;
    private static readonly Vector2 Tip = new(23f, 1.5f);

    /// <summary>A knife, <see cref="Width"/>×<see cref="Height"/> pixels at <see cref="ArtDensity.PixelsPerUnit"/>
    /// (one world unit tall), pivot at the centre of the picture.</summary>
    public static Picture Knife(KnifeLook look, string name)
    {
        using var canvas = new Canvas(Width, Height);
        Draw(canvas, look);
        return canvas.ToPicture(name, ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Paints a knife in a <see cref="Width"/>×<see cref="Height"/> frame at the canvas origin; place it with
    /// <see cref="Canvas.Transformed"/> to draw it inside larger art.</summary>
    public static void Draw(Canvas canvas, KnifeLook look)
    {
        canvas.Fill(Silhouette().Outline(2.4f), look.HandleDark.WithAlpha(0.55f));
        DrawBlade(canvas, look);
        DrawHandle(canvas, look);
        DrawGuard(canvas, look);
    }

    /// <summary>The knife's whole outline in its frame, for shadows cast by it.</summary>
    public static Shape Silhouette() => Blade() + Guard() + Handle() + Pommel();

    private static Shape Blade() => new PathBuilder()
        .MoveTo(new Vector2(Spine, BladeLength + 2f))
        .LineTo(new Vector2(Spine, 46f))
        .CubicTo(new Vector2(Spine, 28f), new Vector2(17f, 12f), Tip)
        .CubicTo(new Vector2(31f, 14f), new Vector2(Edge, 36f), new Vector2(Edge, 60f))
        .LineTo(new Vector2(Edge, BladeLength + 2f))
        .ToShape();

    private static Shape Guard() => Shape.RoundedRectangle(5f, 108f, 38f, 14f, 6f);

    private static Shape Handle() => Shape.RoundedRectangle(13f, 118f, 22f, 66f, 7f);

    private static Shape Pommel() => Shape.RoundedRectangle(10f, 179f, 28f, 11f, 5.5f);

    private static void DrawBlade(Canvas canvas, KnifeLook look)
    {
        var blade = Blade();
        canvas.Fill(blade, new LinearGradientPaint(new Vector2(Spine, 0f), new Vector2(Grind, 0f),
            new GradientStop(0f, look.Blade),
            new GradientStop(0.3f, look.BladeLight),
            new GradientStop(1f, look.BladeDark)));
        using (canvas.Clip(blade))
        {
            // The ground bevel along the cutting edge catches the light more than the flat, and a crisp grind line
            // separates the two.
            var bevel = new PathBuilder()
                .MoveTo(new Vector2(Grind, BladeLength + 2f))
                .LineTo(new Vector2(Grind, 58f))
                .CubicTo(new Vector2(Grind, 38f), new Vector2(25f, 18f), Tip + new Vector2(0f, 4f))
                .LineTo(new Vector2(Width, 0f))
                .LineTo(new Vector2(Width, BladeLength + 2f))
                .ToShape();
            canvas.Fill(bevel, new LinearGradientPaint(new Vector2(Grind, 0f), new Vector2(Edge, 0f),
                new GradientStop(0f, look.BladeLight),
                new GradientStop(0.7f, look.Blade),
                new GradientStop(1f, look.BladeLight)));
            canvas.Fill(bevel.Outline(1.1f), look.BladeDark.WithAlpha(0.6f));
            canvas.Fill(Shape.Line(new Vector2(Spine + 2f, BladeLength), new Vector2(Spine + 2f, 40f), 1.6f), Color.White.WithAlpha(0.85f));
            // A soft reflection sweeping diagonally across the blade.
            canvas.Fill(Shape.Rectangle(0f, 0f, Width, BladeLength + 2f), new LinearGradientPaint(new Vector2(0f, 40f), new Vector2(24f, 80f),
                new GradientStop(0.3f, Color.White.WithAlpha(0f)),
                new GradientStop(0.5f, Color.White.WithAlpha(0.45f)),
                new GradientStop(0.7f, Color.White.WithAlpha(0f))));
            canvas.Shadow(Guard(), Palette.Shadow.WithAlpha(0.5f), 4f, new Vector2(0f, -2f));
        }
    }

    private static void DrawGuard(Canvas canvas, KnifeLook look)
    {
        var guard = Guard();
        canvas.Fill(guard, new LinearGradientPaint(new Vector2(0f, 108f), new Vector2(0f, 122f),
            new GradientStop(0f, look.TrimLight),
            new GradientStop(0.5f, look.Trim),
            new GradientStop(1f, look.TrimDark)));
        canvas.Fill(Shape.RoundedRectangle(8f, 109.5f, 32f, 3.5f, 1.75f), Color.White.WithAlpha(0.6f));
        canvas.Fill(guard.Outline(1f), look.TrimDark.WithAlpha(0.8f));
    }

    private static void DrawHandle(Canvas canvas, KnifeLook look)
    {
        var handle = Handle();
        canvas.Fill(handle, new LinearGradientPaint(new Vector2(13f, 0f), new Vector2(35f, 0f),
            new GradientStop(0f, look.HandleDark),
            new GradientStop(0.35f, look.HandleLight),
            new GradientStop(1f, look.HandleDark)));
        using (canvas.Clip(handle))
        {
            canvas.Shadow(Guard(), Palette.Shadow.WithAlpha(0.6f), 4f, new Vector2(0f, 3f));
            // Grip wraps: shallow grooves, each with a little light on its lower lip.
            for (var i = 0; i < 4; i++)
            {
                var y = 132f + i * 12f;
                canvas.Fill(Shape.Rectangle(10f, y, 30f, 2.2f), look.HandleDark.WithAlpha(0.8f));
                canvas.Fill(Shape.Rectangle(10f, y + 2.2f, 30f, 1.2f), Color.White.WithAlpha(0.14f));
            }
            canvas.Fill(Shape.Line(new Vector2(19f, 124f), new Vector2(19f, 177f), 2.4f), Color.White.WithAlpha(0.25f));
        }
        var pommel = Pommel();
        canvas.Shadow(pommel, Palette.Shadow.WithAlpha(0.4f), 3f, new Vector2(0f, -2f));
        canvas.Fill(pommel, new LinearGradientPaint(new Vector2(0f, 179f), new Vector2(0f, 190f),
            new GradientStop(0f, look.TrimLight),
            new GradientStop(0.55f, look.Trim),
            new GradientStop(1f, look.TrimDark)));
        canvas.Fill(Shape.RoundedRectangle(13f, 180.5f, 22f, 2.5f, 1.25f), Color.White.WithAlpha(0.55f));
        canvas.Fill(pommel.Outline(1f), look.TrimDark.WithAlpha(0.8f));
    }
}
