using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>On/off switches: a pill-shaped track with a white knob, dark with the knob to the left when off, green with
/// the knob to the right when on. The two pictures share one frame, so the "on" one can lie over the "off" one.</summary>
public static class SwitchArt
{
    public static Picture Switch(bool on, float viewWidth, float viewHeight)
    {
        var scale = ArtDensity.PixelsPerViewPixel;
        using var canvas = new Canvas(ArtDensity.Pixels(viewWidth), ArtDensity.Pixels(viewHeight));
        var margin = 3f * scale;
        var height = canvas.Height - margin * 2.5f;
        var width = canvas.Width - margin * 2f;
        var track = Shape.RoundedRectangle(margin, margin, width, height, height * 0.5f);
        var (light, deep) = on ? (Palette.GreenLight, Palette.Green) : (Palette.SwitchOff, Palette.SwitchOffDeep);

        canvas.Fill(track, new LinearGradientPaint(new Vector2(0f, margin), new Vector2(0f, margin + height),
            new GradientStop(0f, deep), new GradientStop(1f, light)));
        using (canvas.Clip(track))
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + track, Palette.Shadow.WithAlpha(0.55f), 3f * scale, new Vector2(0f, 1.5f * scale), FillRule.EvenOdd);
        canvas.Fill(track.Outline(1.2f * scale), Palette.Shadow.WithAlpha(0.35f));

        var knobRadius = height * 0.5f - 3f * scale;
        var knobX = on ? margin + width - height * 0.5f : margin + height * 0.5f;
        var knob = Shape.Circle(new Vector2(knobX, margin + height * 0.5f), knobRadius);
        canvas.Shadow(knob, Palette.Shadow.WithAlpha(0.5f), 2.5f * scale, new Vector2(0f, 2f * scale));
        canvas.Fill(knob, new RadialGradientPaint(new Vector2(knobX - knobRadius * 0.3f, margin + height * 0.3f), knobRadius * 1.6f,
            new GradientStop(0f, Color.White), new GradientStop(1f, Palette.Steel)));
        return canvas.ToPicture($"switch-{(on ? "on" : "off")}-{viewWidth:0}x{viewHeight:0}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }
}
