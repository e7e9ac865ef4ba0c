using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>Small pictures that particle effects scatter: a soft glowing dot (white, to be tinted) and chips of wood
/// for a target breaking apart.</summary>
public static class ParticleArt
{
    public const int DotSize = 32;
    public const int ChipWidth = 40;
    public const int ChipHeight = 28;

    /// <summary>The size of <see cref="SoftDot"/>, known without painting it.</summary>
    public static PictureSize SoftDotSize => PictureSize.Centred(DotSize, DotSize, ArtDensity.PixelsPerUnit);

    /// <summary>A soft round dot, white with a bright core fading smoothly to nothing at its rim, so sparkles can take any
    /// colour from their sprite tint. <see cref="DotSize"/> pixels square, pivot at the centre.</summary>
    public static Picture SoftDot()
    {
        using var canvas = new Canvas(DotSize, DotSize);
        var centre = canvas.Centre;
        canvas.Fill(Shape.Circle(centre, DotSize * 0.5f), new RadialGradientPaint(centre, DotSize * 0.5f,
            new GradientStop(0f, Color.White),
            new GradientStop(0.25f, Color.White.WithAlpha(0.85f)),
            new GradientStop(0.6f, Color.White.WithAlpha(0.25f)),
            new GradientStop(1f, Color.White.WithAlpha(0f))));
        return canvas.ToPicture("particle-dot", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>A splinter of the target's wood, with grain and a lit top face, <see cref="ChipWidth"/>×
    /// <see cref="ChipHeight"/> pixels, pivot at the centre.</summary>
    public static Picture WoodChip(TargetLook look)
    {
        var colors = WoodColors.For(look);
        using var canvas = new Canvas(ChipWidth, ChipHeight);
        var chip = Shape.Polygon(
            new Vector2(3f, 12f), new Vector2(12f, 4f), new Vector2(27f, 3f), new Vector2(37f, 9f),
            new Vector2(35f, 20f), new Vector2(22f, 25f), new Vector2(8f, 22f));
        var top = Shape.Polygon(
            new Vector2(5f, 12f), new Vector2(13f, 6f), new Vector2(27f, 5f), new Vector2(34f, 10f),
            new Vector2(31f, 15f), new Vector2(14f, 16f));
        canvas.Shadow(chip, Palette.Shadow.WithAlpha(0.4f), 2f, new Vector2(0f, 1.5f));
        canvas.Fill(chip, colors.Dark);
        canvas.Fill(top, new LinearGradientPaint(new Vector2(0f, 5f), new Vector2(0f, 16f),
            new GradientStop(0f, colors.Light), new GradientStop(1f, colors.Mid)));
        using (canvas.Clip(top))
        {
            canvas.Fill(Shape.Line(new Vector2(8f, 11f), new Vector2(30f, 8f), 1.1f), colors.Grain.WithAlpha(0.6f));
            canvas.Fill(Shape.Line(new Vector2(12f, 14f), new Vector2(29f, 12f), 0.9f), colors.Grain.WithAlpha(0.5f));
        }
        canvas.Fill(chip.Outline(1.2f), colors.BarkDark.WithAlpha(0.6f));
        var name = look == TargetLook.Pillow ? "particle-chip-pillow" : "particle-chip-blue-wood";
        return canvas.ToPicture(name, ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }
}
