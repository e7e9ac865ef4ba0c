namespace Spinjab.Visual;

/// <summary>Where a screen differs from its reference, tile by tile (see <see cref="Tolerance"/>), and the largest
/// difference of a tile's mean seen anywhere compared.</summary>
public sealed record TileComparison(IReadOnlyList<(int Column, int Row)> Differing, double Largest)
{
    public bool Matches => Differing.Count == 0;

    /// <summary>Compares two pictures of <see cref="Tolerance.Width"/> by <see cref="Tolerance.Height"/>, leaving out every
    /// tile that overlaps an ignored box.</summary>
    public static TileComparison Of(RgbPicture reference, RgbPicture current, IReadOnlyList<IgnoredBox> ignored)
    {
        if (reference.Width != current.Width || reference.Height != current.Height)
            throw new ArgumentException($"a reference of {reference.Width}x{reference.Height} against a picture of {current.Width}x{current.Height}");
        var differing = new List<(int, int)>();
        var largest = 0.0;
        for (var row = 0; row * Tolerance.Tile < current.Height; row++)
        {
            for (var column = 0; column * Tolerance.Tile < current.Width; column++)
            {
                if (IsIgnored(column, row, ignored))
                    continue;
                var difference = MeanDifference(reference, current, column * Tolerance.Tile, row * Tolerance.Tile);
                largest = Math.Max(largest, difference);
                if (difference > Tolerance.MeanDifference)
                    differing.Add((column, row));
            }
        }
        return new TileComparison(differing, largest);
    }

    private static bool IsIgnored(int column, int row, IReadOnlyList<IgnoredBox> ignored)
    {
        const int side = Tolerance.Tile * Tolerance.ViewPixels;
        foreach (var box in ignored)
        {
            if (box.Overlaps(column * side, row * side, side, side))
                return true;
        }
        return false;
    }

    /// <summary>The largest of the three channels' differences of mean over the tile at (<paramref name="left"/>,
    /// <paramref name="top"/>), clipped to the picture.</summary>
    private static double MeanDifference(RgbPicture reference, RgbPicture current, int left, int top)
    {
        Span<long> sums = stackalloc long[3];
        var right = Math.Min(current.Width, left + Tolerance.Tile);
        var bottom = Math.Min(current.Height, top + Tolerance.Tile);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var at = (y * current.Width + x) * 3;
                for (var channel = 0; channel < 3; channel++)
                    sums[channel] += current.Pixels[at + channel] - reference.Pixels[at + channel];
            }
        }
        var count = (right - left) * (bottom - top);
        return Math.Max(Math.Abs(sums[0]), Math.Max(Math.Abs(sums[1]), Math.Abs(sums[2]))) / (double)count;
    }
}
