using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// Paints a large picture as horizontal bands on several threads at once, because the targets and bosses are the
/// costliest pictures to paint and the game paints many of them while it starts. Each band is its own canvas reaching
/// <see cref="Margin"/> pixels past the band on either side, so that shadows and glows of shapes just outside it still
/// fall into it; the drawing itself is clipped to the band (and the four rows either side that the encoder looks at),
/// so no band shades another's pixels. Bands start on multiples of four rows, where the dither pattern repeats, and the
/// result is the same bytes every time, however the threads are scheduled.
/// </summary>
public static class BandedPainting
{
    /// <summary>Further than any shadow or glow of a banded picture reaches, its offset included (the widest is the
    /// glow of the stone boss's eye).</summary>
    public const int Margin = 64;

    private const int Bands = 6;

    // The rows either side of a band that are painted too: the encoder reads the neighbours of the band's edge pixels,
    // and four keeps the encoded rows on the dither pattern's period.
    private const int Skirt = 4;

    /// <param name="draw">Paints the whole picture; it is called once per band, on a canvas whose transform puts the
    /// band in place, so it must take its size from its arguments, never from the canvas.</param>
    public static Picture Paint(string name, int width, int height, float pixelsPerUnit, Vector2 pivot, Action<Canvas> draw)
    {
        var rowsPerBand = (height / 4 + Bands - 1) / Bands * 4;
        var pixels = PixelBuffers.Rent(width * height * 4);
        Parallel.For(0, Bands, band =>
        {
            var top = band * rowsPerBand;
            var bottom = Math.Min(height, top + rowsPerBand);
            if (top >= bottom)
                return;
            var from = Math.Max(0, top - Margin);
            using var canvas = new Canvas(width, Math.Min(height, bottom + Margin) - from);
            var paintedFrom = Math.Max(0, top - Skirt);
            var paintedTo = Math.Min(height, bottom + Skirt);
            using (canvas.Transformed(Matrix3x2.CreateTranslation(0f, -from)))
            using (canvas.Clip(Shape.Rectangle(0f, paintedFrom, width, paintedTo - paintedFrom)))
                draw(canvas);
            var rows = canvas.Pixels.Slice((paintedFrom - from) * width * 4, (paintedTo - paintedFrom) * width * 4);
            var encoded = PictureEncoder.ToStraightRgba(rows, width, paintedTo - paintedFrom);
            Array.Copy(encoded, (top - paintedFrom) * width * 4, pixels, top * width * 4, (bottom - top) * width * 4);
            PixelBuffers.Return(encoded);
        });
        return new Picture(name, width, height, pixels, pixelsPerUnit, pivot);
    }
}
