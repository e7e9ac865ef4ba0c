using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// How finely the art is drawn. The view is 540×960 view pixels; the play camera shows 10 world units from top to
/// bottom (orthographic size 5), so one world unit is 96 view pixels. Art that is shown large is painted at two
/// picture pixels per view pixel, so it stays sharp when the window is bigger than the view.
/// </summary>
public static class ArtDensity
{
    public const int PixelsPerViewPixel = 2;

    public const float ViewPixelsPerUnit = 96f;

    /// <summary>Pixels per world unit of pictures painted at <see cref="PixelsPerViewPixel"/>.</summary>
    public const float PixelsPerUnit = ViewPixelsPerUnit * PixelsPerViewPixel;

    /// <summary>Picture pixels for a length in view pixels, rounded up so nothing is clipped.</summary>
    public static int Pixels(float viewPixels) => Math.Max(1, (int)MathF.Ceiling(viewPixels * PixelsPerViewPixel));

    /// <summary>A picture for a widget of <paramref name="viewWidth"/>×<paramref name="viewHeight"/> view pixels, at
    /// <see cref="PixelsPerUnit"/>, placed by its middle.</summary>
    public static PictureSize Centred(float viewWidth, float viewHeight) => PictureSize.Centred(Pixels(viewWidth), Pixels(viewHeight), PixelsPerUnit);
}
