using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// The frame over the challenge picture: a gold-rimmed window with rounded corners onto the challenge's world, whose
/// lower part darkens so that the words laid over it read clearly. Its corners, outside the window, are painted in the
/// panel's own colours, so the square picture underneath shows only through the rounded window.
/// </summary>
public static class ChallengeFrameArt
{
    /// <summary>View pixels of frame around the window on each side.</summary>
    public const float Border = 6f;

    /// <param name="inCard">Where the frame's top-left corner lies on the panel's card, in view pixels from the card's own
    /// top-left corner, so that its corners are painted exactly as the card is there.</param>
    /// <param name="cardSize">The card's size in view pixels.</param>
    public static Picture Frame(float windowWidth, float windowHeight, Vector2 inCard, Vector2 cardSize)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        using var canvas = new Canvas(ArtDensity.Pixels(windowWidth + Border * 2f), ArtDensity.Pixels(windowHeight + Border * 2f));
        var border = Border * scale;
        var radius = 18f * scale;
        var window = Shape.RoundedRectangle(border, border, canvas.Width - border * 2f, canvas.Height - border * 2f, radius);
        var whole = Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height);

        // Only the corners are covered: a straight edge painted in the card's colours would show wherever the card's
        // sheen makes it lighter.
        var corner = radius + border;
        var corners = Shape.Rectangle(0f, 0f, corner, corner) + Shape.Rectangle(canvas.Width - corner, 0f, corner, corner)
                      + Shape.Rectangle(0f, canvas.Height - corner, corner, corner) + Shape.Rectangle(canvas.Width - corner, canvas.Height - corner, corner, corner);
        using (canvas.Clip(corners))
            PanelArt.FillCard(canvas, whole + window.Reversed(), -inCard * scale, cardSize * scale);
        using (canvas.Clip(window))
        {
            var shadeTop = canvas.Height * 0.62f;
            canvas.Fill(Shape.Rectangle(0f, shadeTop, canvas.Width, canvas.Height - shadeTop), new LinearGradientPaint(
                new Vector2(0f, shadeTop), new Vector2(0f, canvas.Height),
                new GradientStop(0f, Palette.NightDeep.WithAlpha(0f)),
                new GradientStop(0.55f, Palette.NightDeep.WithAlpha(0.7f)),
                new GradientStop(1f, Palette.NightDeep.WithAlpha(0.88f))));
            canvas.Shadow(whole + window.Reversed(), Palette.Shadow.WithAlpha(0.6f), 6f * scale);
        }
        canvas.Fill(window.Outline(3f * scale), new LinearGradientPaint(Vector2.Zero, new Vector2(0f, canvas.Height),
            new GradientStop(0f, Palette.GoldLight), new GradientStop(0.5f, Palette.Gold), new GradientStop(1f, Palette.GoldDeep)));
        return canvas.ToPicture($"challenge-frame-{windowWidth:0}x{windowHeight:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }
}
