using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>On/off switches, in two parts so that the knob can slide: a pill-shaped track, dark when off and green when
/// on (the two share one frame, so the "on" one can fade in over the "off" one), and the white knob that rides on it.</summary>
public static class SwitchArt
{
    private const float Margin = 3f;

    public static Picture Track(bool on, float viewWidth, float viewHeight)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        using var canvas = new Canvas(ArtDensity.Pixels(viewWidth), ArtDensity.Pixels(viewHeight));
        var margin = Margin * scale;
        var height = canvas.Height - margin * 2.5f;
        var width = canvas.Width - margin * 2f;
        var track = Shape.RoundedRectangle(margin, margin, width, height, height * 0.5f);
        var (light, deep) = on ? (Palette.GreenLight, Palette.Green) : (Palette.SwitchOff, Palette.SwitchOffDeep);

        canvas.Fill(track, new LinearGradientPaint(new Vector2(0f, margin), new Vector2(0f, margin + height),
            new GradientStop(0f, deep), new GradientStop(1f, light)));
        using (canvas.Clip(track))
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + track, Palette.Shadow.WithAlpha(0.55f), 3f * scale, new Vector2(0f, 1.5f * scale), FillRule.EvenOdd);
        canvas.Fill(track.Outline(1.2f * scale), Palette.Shadow.WithAlpha(0.35f));
        return canvas.ToPicture($"switch-track-{(on ? "on" : "off")}-{viewWidth:0}x{viewHeight:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The knob for a track <paramref name="trackHeight"/> high: a square picture as tall as the track, the knob
    /// centred in it with its shadow below.</summary>
    public static Picture Knob(float trackHeight)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        using var canvas = new Canvas(ArtDensity.Pixels(trackHeight), ArtDensity.Pixels(trackHeight));
        var margin = Margin * scale;
        var height = canvas.Height - margin * 2.5f;
        var centre = new Vector2(canvas.Width * 0.5f, margin + height * 0.5f);
        var knobRadius = height * 0.5f - 3f * scale;
        var knob = Shape.Circle(centre, knobRadius);
        canvas.Shadow(knob, Palette.Shadow.WithAlpha(0.5f), 2.5f * scale, new Vector2(0f, 2f * scale));
        canvas.Fill(knob, new RadialGradientPaint(centre - new Vector2(knobRadius * 0.3f, knobRadius * 0.4f), knobRadius * 1.6f,
            new GradientStop(0f, Color.White), new GradientStop(1f, Palette.Steel)));
        return canvas.ToPicture($"switch-knob-{trackHeight:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }
}
