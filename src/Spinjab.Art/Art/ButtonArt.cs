using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// Glossy candy buttons: a rounded face lit from above with a gloss band over its upper half, standing on a darker lip
/// that gives it depth, with a soft shadow beneath. Each is painted at the size it is shown, so corners and gloss stay
/// crisp whatever its proportions.
/// </summary>
public static class ButtonArt
{
    /// <summary>View pixels between the picture's edge and the button's body at the sides and top; the bottom margin
    /// is twice this, for the lip and shadow. The whole picture can serve as the button's pressable area.</summary>
    public const float Margin = 4f;

    /// <summary>A button for a widget of <paramref name="viewWidth"/>×<paramref name="viewHeight"/> view pixels; the
    /// picture is twice that in pixels, pivot at the centre.</summary>
    public static Picture Button(ButtonColor color, float viewWidth, float viewHeight)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        using var canvas = new Canvas(ButtonSize(viewWidth, viewHeight));
        var (light, face, lip) = Colors(color);
        var margin = Margin * scale;
        var lipDepth = MathF.Max(3f * scale, canvas.Height * 0.07f);
        var x = margin;
        var y = margin;
        var width = canvas.Width - margin * 2f;
        var height = canvas.Height - margin * 3f - lipDepth;
        var radius = MathF.Min(height * 0.45f, 22f * scale);

        var body = Shape.RoundedRectangle(x, y, width, height + lipDepth, radius);
        var top = Shape.RoundedRectangle(x, y, width, height, radius);
        canvas.Shadow(body, Palette.Shadow.WithAlpha(0.55f), margin * 1.2f, new Vector2(0f, margin * 0.8f));
        canvas.Fill(body, lip);
        canvas.Fill(top, new LinearGradientPaint(new Vector2(0f, y), new Vector2(0f, y + height),
            new GradientStop(0f, light),
            new GradientStop(0.55f, face),
            new GradientStop(1f, Color.Lerp(face, lip, 0.35f))));
        using (canvas.Clip(top))
        {
            // A bright rim just inside the top edge, and the gloss: a soft white band over the upper half.
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + top, Color.White.WithAlpha(0.5f), 2f * scale, new Vector2(0f, 1.5f * scale), FillRule.EvenOdd);
            var inset = MathF.Min(radius * 0.45f, height * 0.12f);
            var gloss = Shape.RoundedRectangle(x + inset, y + inset * 0.6f, width - inset * 2f, height * 0.46f, MathF.Max(0f, radius - inset));
            canvas.Fill(gloss, new LinearGradientPaint(new Vector2(0f, y), new Vector2(0f, y + height * 0.5f),
                new GradientStop(0f, Color.White.WithAlpha(0.55f)),
                new GradientStop(1f, Color.White.WithAlpha(0.06f))));
        }
        canvas.Fill(top.Outline(1.2f * scale), lip.WithAlpha(0.35f));
        return canvas.ToPicture($"button-{color.ToString().ToLowerInvariant()}-{viewWidth:0}x{viewHeight:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The size of <see cref="Button"/>, known without painting it.</summary>
    public static PictureSize ButtonSize(float viewWidth, float viewHeight) => ArtDensity.Centred(viewWidth, viewHeight);

    /// <summary>The size of <see cref="Round"/>, known without painting it.</summary>
    public static PictureSize RoundSize(float viewDiameter) => ArtDensity.Centred(viewDiameter + Margin * 2f, viewDiameter + Margin * 3f);

    // The lip under a round face, as a share of its radius.
    private const float RoundLip = 0.12f;

    /// <summary>How far the face of a round button lies above the middle of its picture, in view pixels: glyphs go there.</summary>
    public static float RoundFaceLift(float viewDiameter) => Margin * 0.5f + viewDiameter * RoundLip * 0.25f;

    /// <summary>A round button for a widget <paramref name="viewDiameter"/> view pixels across (plus the same margins
    /// as the oblong buttons); the icon goes on top as a picture of its own.</summary>
    public static Picture Round(ButtonColor color, float viewDiameter)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        var margin = Margin * scale;
        using var canvas = new Canvas(RoundSize(viewDiameter));
        var (light, face, lip) = Colors(color);
        var radius = viewDiameter * scale * 0.5f;
        var lipDepth = radius * RoundLip;
        var centre = new Vector2(canvas.Width * 0.5f, margin + radius - lipDepth * 0.5f);
        var faceRadius = radius - lipDepth * 0.5f;

        var body = Shape.Circle(centre + new Vector2(0f, lipDepth), faceRadius);
        var top = Shape.Circle(centre, faceRadius);
        canvas.Shadow(body, Palette.Shadow.WithAlpha(0.55f), margin * 1.2f, new Vector2(0f, margin * 0.8f));
        canvas.Fill(body, lip);
        canvas.Fill(body + top, lip);
        canvas.Fill(top, new RadialGradientPaint(centre - new Vector2(0f, faceRadius * 0.45f), faceRadius * 1.5f,
            new GradientStop(0f, light),
            new GradientStop(0.55f, face),
            new GradientStop(1f, Color.Lerp(face, lip, 0.45f))));
        using (canvas.Clip(top))
        {
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + top, Color.White.WithAlpha(0.45f), 2f * scale, new Vector2(0f, 1.5f * scale), FillRule.EvenOdd);
            var gloss = Shape.Ellipse(centre - new Vector2(0f, faceRadius * 0.42f), new Vector2(faceRadius * 0.72f, faceRadius * 0.42f));
            canvas.Fill(gloss, new LinearGradientPaint(centre - new Vector2(0f, faceRadius * 0.85f), centre,
                new GradientStop(0f, Color.White.WithAlpha(0.5f)),
                new GradientStop(1f, Color.White.WithAlpha(0.04f))));
        }
        canvas.Fill(top.Outline(1.2f * scale), lip.WithAlpha(0.4f));
        return canvas.ToPicture($"round-button-{color.ToString().ToLowerInvariant()}-{viewDiameter:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    private static (Color Light, Color Face, Color Lip) Colors(ButtonColor color) => color switch
    {
        ButtonColor.Green => (Palette.GreenLight, Palette.Green, Palette.GreenLip),
        ButtonColor.Orange => (Palette.OrangeLight, Palette.Orange, Palette.OrangeLip),
        ButtonColor.Blue => (Palette.BlueLight, Palette.Blue, Palette.BlueLip),
        ButtonColor.Pink => (Palette.PinkLight, Palette.Pink, Palette.PinkLip),
        ButtonColor.Purple => (Palette.PurpleLight, Palette.Purple, Palette.PurpleLip),
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Unknown button colour."),
    };
}
