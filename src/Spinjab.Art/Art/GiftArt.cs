using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// The daily gift: a cherry-red box under a golden ribbon and bow, lit from the upper left, drawn on a grid of 100 units
/// across and scaled to the size it is shown at, so the same box serves the small button and the big reveal.
/// </summary>
public static class GiftArt
{
    private const float Grid = 100f;

    /// <summary>The size of <see cref="Box"/>, known without painting it.</summary>
    public static PictureSize BoxSize(float viewSize) => ArtDensity.Centred(viewSize, viewSize);

    /// <summary>A gift box for a widget <paramref name="viewSize"/> view pixels square, pivot at the centre.</summary>
    public static Picture Box(float viewSize)
    {
        using var canvas = new Canvas(BoxSize(viewSize));
        var unit = canvas.Width / Grid;
        var body = Shape.RoundedRectangle(16f, 46f, 68f, 46f, 5f);
        var lid = Shape.RoundedRectangle(10f, 34f, 80f, 16f, 5f);
        var bow = Bow();
        using (canvas.Transformed(Matrix3x2.CreateScale(unit)))
        {
            canvas.Shadow(body + lid + bow, Palette.Shadow.WithAlpha(0.45f), 4f * unit, new Vector2(0f, 3f * unit));
            canvas.Fill(body, new LinearGradientPaint(new Vector2(16f, 46f), new Vector2(84f, 92f),
                new GradientStop(0f, Palette.Gift), new GradientStop(1f, Palette.GiftDeep)));
            using (canvas.Clip(body))
            {
                // The lid's shadow falls across the top of the box.
                canvas.Fill(Shape.Rectangle(16f, 46f, 68f, 9f), new LinearGradientPaint(new Vector2(0f, 46f), new Vector2(0f, 55f),
                    new GradientStop(0f, Palette.Shadow.WithAlpha(0.45f)), new GradientStop(1f, Palette.Shadow.WithAlpha(0f))));
            }
            canvas.Fill(lid, new LinearGradientPaint(new Vector2(0f, 34f), new Vector2(0f, 50f),
                new GradientStop(0f, Palette.GiftLight), new GradientStop(1f, Palette.Gift)));
            canvas.Fill(Shape.RoundedRectangle(14f, 36f, 72f, 4f, 2f), Color.White.WithAlpha(0.3f));
            var ribbon = Shape.Rectangle(43f, 34f, 14f, 58f);
            canvas.Fill(ribbon, RibbonPaint(34f, 92f));
            canvas.Fill(Shape.Rectangle(45f, 34f, 3f, 58f), Color.White.WithAlpha(0.35f));
            canvas.Fill(bow, RibbonPaint(10f, 40f));
            canvas.Fill(Shape.Circle(new Vector2(50f, 31f), 7f), RibbonPaint(24f, 38f));
            canvas.Fill(Shape.Circle(new Vector2(47.5f, 28.5f), 2.5f), Color.White.WithAlpha(0.55f));
            canvas.Fill((body + lid).Outline(1.2f), Palette.GiftDeep.WithAlpha(0.6f));
        }
        return canvas.ToPicture($"gift-{viewSize:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    // Two loops tilted up and out from the knot, each with its opening cut out, and two tails beneath.
    private static Shape Bow()
    {
        var centre = new Vector2(50f, 31f);
        Shape Loop(float side)
        {
            var turn = Matrix3x2.CreateRotation(side * -0.45f, centre);
            var middle = centre + new Vector2(side * 15f, -4f);
            return (Shape.Ellipse(middle, new Vector2(15f, 10f)) + Shape.Ellipse(middle + new Vector2(side * 2f, 0f), new Vector2(7f, 4f)).Reversed())
                .Transformed(turn);
        }
        return Loop(-1f) + Loop(1f)
               + Shape.Polygon(new Vector2(46f, 33f), new Vector2(38f, 48f), new Vector2(44f, 46f), new Vector2(50f, 34f))
               + Shape.Polygon(new Vector2(50f, 34f), new Vector2(56f, 46f), new Vector2(62f, 48f), new Vector2(54f, 33f));
    }

    private static LinearGradientPaint RibbonPaint(float top, float bottom) => new(new Vector2(0f, top), new Vector2(0f, bottom),
        new GradientStop(0f, Palette.GoldLight), new GradientStop(0.45f, Palette.Gold), new GradientStop(1f, Palette.GoldDeep));
}
