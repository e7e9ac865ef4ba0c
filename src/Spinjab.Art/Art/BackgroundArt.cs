using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>Full-view backgrounds behind the home and play scenes.</summary>
public static class BackgroundArt
{
    public const int Width = 270;
    public const int Height = 480;

    /// <summary>Pixels per world unit of a background: it is painted at half the view's resolution, as it is all soft
    /// light with no edges, and stretched over the whole view.</summary>
    public const float PixelsPerUnit = ArtDensity.ViewPixelsPerUnit / 2f;

    /// <summary>Where the target turns in the play view, as a fraction of the view's height from the top; the glow of
    /// the background sits behind it.</summary>
    public const float TargetHeightFraction = 0.3f;

    /// <summary>The size of <see cref="Night"/>, known without painting it.</summary>
    public static PictureSize NightSize => PictureSize.Centred(Width, Height, PixelsPerUnit);

    /// <summary>
    /// The night background: deep blue, brighter behind the target, with soft drifting specks of light and a dark
    /// vignette. <see cref="Width"/>×<see cref="Height"/> pixels at <see cref="PixelsPerUnit"/>, so it exactly fills
    /// the view; pivot at the centre.
    /// </summary>
    public static Picture Night()
    {
        using var canvas = new Canvas(Width, Height);
        var size = canvas.Size;
        var glowCentre = new Vector2(Width * 0.5f, Height * TargetHeightFraction);
        canvas.Fill(Shape.Rectangle(0f, 0f, Width, Height), new NightSkyPaint(size, glowCentre, seed: 3));
        DrawSpecks(canvas);
        canvas.Fill(Shape.Rectangle(0f, 0f, Width, Height), new RadialGradientPaint(glowCentre, new Vector2(Width * 1.05f, Height * 0.95f),
            new GradientStop(0.35f, Palette.NightDeep.WithAlpha(0f)),
            new GradientStop(1f, Palette.NightDeep.WithAlpha(0.85f))));
        return canvas.ToPicture("background-night", PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    // Faint specks of light, like distant dust in the glow: tiny and sharp near the top, bigger and softer lower down.
    private static void DrawSpecks(Canvas canvas)
    {
        var noise = new ValueNoise(41);
        const int specks = 60;
        for (var i = 0; i < specks; i++)
        {
            var position = new Vector2(noise.Hash(i, 1) * Width, noise.Hash(i, 2) * Height);
            var depth = position.Y / Height;
            var radius = 0.8f + noise.Hash(i, 3) * 1f + depth * depth * 3f;
            var alpha = (0.10f + noise.Hash(i, 4) * 0.25f) * (1f - depth * 0.6f);
            var tint = Color.Lerp(Palette.BlueLight, Palette.White, noise.Hash(i, 5));
            canvas.Fill(Shape.Circle(position, radius), new RadialGradientPaint(position, radius,
                new GradientStop(0f, tint.WithAlpha(alpha)),
                new GradientStop(0.5f, tint.WithAlpha(alpha * 0.5f)),
                new GradientStop(1f, tint.WithAlpha(0f))));
        }
    }
}
