using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>Dark rounded panels for dialogs and the shop: a night-blue card a step lighter than the background, with a
/// fine light border, a faint sheen at the top and a soft shadow.</summary>
public static class PanelArt
{
    /// <summary>View pixels between the picture's edge and the panel's card on every side, for its shadow.</summary>
    public const float Margin = 8f;

    /// <summary>The size of <see cref="Panel"/>, known without painting it.</summary>
    public static PictureSize PanelSize(float viewWidth, float viewHeight) => ArtDensity.Centred(viewWidth, viewHeight);

    /// <summary>A panel for a widget of <paramref name="viewWidth"/>×<paramref name="viewHeight"/> view pixels; the
    /// picture is twice that in pixels, pivot at the centre.</summary>
    public static Picture Panel(float viewWidth, float viewHeight)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        using var canvas = new Canvas(PanelSize(viewWidth, viewHeight));
        var margin = Margin * scale;
        var x = margin;
        var y = margin;
        var width = canvas.Width - margin * 2f;
        var height = canvas.Height - margin * 2f;
        var radius = MathF.Min(24f * scale, MathF.Min(width, height) * 0.25f);
        var card = Shape.RoundedRectangle(x, y, width, height, radius);

        canvas.Shadow(card, Palette.Shadow.WithAlpha(0.7f), margin * 1.1f, new Vector2(0f, margin * 0.4f));
        FillCard(canvas, card, new Vector2(x, y), new Vector2(width, height));
        using (canvas.Clip(card))
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + card, Palette.Shadow.WithAlpha(0.5f), 6f * scale, default, FillRule.EvenOdd);
        canvas.Fill(Shape.RoundedRectangle(x + scale, y + scale, width - 2f * scale, height - 2f * scale, radius - scale).Outline(1.5f * scale),
            new LinearGradientPaint(new Vector2(0f, y), new Vector2(0f, y + height),
                new GradientStop(0f, Palette.PanelBorder),
                new GradientStop(1f, Palette.PanelBorder.WithAlpha(0.35f))));
        return canvas.ToPicture($"panel-{viewWidth:0}x{viewHeight:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Paints <paramref name="area"/> as the face of a card whose top-left corner lies at
    /// <paramref name="cardOrigin"/> of the canvas, <paramref name="cardSize"/> big (both in the canvas's pixels): its
    /// gradient and the sheen at its top. A picture that lies on a card uses it to match the card exactly.</summary>
    public static void FillCard(Canvas canvas, Shape area, Vector2 cardOrigin, Vector2 cardSize)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        canvas.Fill(area, new LinearGradientPaint(new Vector2(0f, cardOrigin.Y), new Vector2(0f, cardOrigin.Y + cardSize.Y),
            new GradientStop(0f, Palette.PanelTop),
            new GradientStop(1f, Palette.PanelBottom)));
        canvas.Fill(area, new RadialGradientPaint(new Vector2(cardOrigin.X + cardSize.X * 0.5f, cardOrigin.Y),
            new Vector2(cardSize.X * 0.7f, MathF.Min(cardSize.Y * 0.6f, 200f * scale)),
            new GradientStop(0f, Color.White.WithAlpha(0.07f)),
            new GradientStop(1f, Color.White.WithAlpha(0f))));
    }
}
