namespace Spinjab.Engine.Rendering;

/// <summary>
/// The solid shape of a picture, as a box with rounded corners: how far its solid part lies in from each edge and how
/// round its corners are, as fractions of the picture's size, so that something drawn around it (the keyboard focus
/// ring) can hug the art, be it a disc, a pill or a rounded tile. Pixels at least half opaque count as solid, which leaves
/// out soft shadows and glows.
/// </summary>
internal readonly record struct PictureOutline(float Left, float Top, float Right, float Bottom, float CornerRadius)
{
    private const byte SolidAlpha = 128;

    // Along the diagonal of a corner, an arc of radius r starts r(1 − 1/√2) in from the corner on each axis.
    private static readonly float DiagonalToRadius = 1f / (1f - 1f / MathF.Sqrt(2f));

    /// <summary>Measures the picture once: along its middle row and column for the edges, along the top-left corner's
    /// diagonal for the roundness (the art is drawn symmetric). <see cref="CornerRadius"/> is a fraction of the solid
    /// box's shorter side.</summary>
    public static PictureOutline Measure(Picture picture)
    {
        int w = picture.Width, h = picture.Height;
        var left = FirstSolid(picture, 0, h / 2, 1, 0, w);
        var right = FirstSolid(picture, w - 1, h / 2, -1, 0, w);
        var top = FirstSolid(picture, w / 2, 0, 0, 1, h);
        var bottom = FirstSolid(picture, w / 2, h - 1, 0, -1, h);
        if (left >= w || top >= h)
            return default;
        var solidWidth = w - left - right;
        var solidHeight = h - top - bottom;
        var shortSide = Math.Min(solidWidth, solidHeight);
        if (shortSide <= 0)
            return default;
        var inset = FirstSolid(picture, left, top, 1, 1, shortSide / 2);
        var radius = MathF.Min(inset * DiagonalToRadius, shortSide * 0.5f);
        return new PictureOutline((float)left / w, (float)top / h, (float)right / w, (float)bottom / h, radius / shortSide);
    }

    /// <summary>Steps from (x, y) by (dx, dy) up to <paramref name="limit"/> times; the number of steps before a solid pixel.</summary>
    private static int FirstSolid(Picture picture, int x, int y, int dx, int dy, int limit)
    {
        var pixels = picture.Pixels;
        for (var i = 0; i < limit; i++, x += dx, y += dy)
        {
            if (pixels[(y * picture.Width + x) * 4 + 3] >= SolidAlpha)
                return i;
        }
        return limit;
    }
}
