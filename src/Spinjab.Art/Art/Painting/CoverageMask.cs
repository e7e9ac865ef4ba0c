namespace Spinjab.Content.Art.Painting;

/// <summary>How much of each pixel a shape covers, from 0 to 1, with the span of columns touched in each row so that
/// painting skips what the shape does not reach.</summary>
internal sealed class CoverageMask : IDisposable
{
    private readonly ScratchBuffer values;

    public CoverageMask(int width, int height)
    {
        Width = width;
        Height = height;
        values = ScratchMemory.Rent(width * height);
        RowStart = new int[height];
        RowEnd = new int[height];
        Clear();
    }

    public int Width { get; }

    public int Height { get; }

    public Span<float> Values => values.Span;

    /// <summary>First touched column of each row.</summary>
    public int[] RowStart { get; }

    /// <summary>One past the last touched column of each row; no larger than <see cref="RowStart"/> in an untouched row.</summary>
    public int[] RowEnd { get; }

    /// <summary>First row with any coverage.</summary>
    public int Top { get; set; }

    /// <summary>One past the last row with any coverage.</summary>
    public int Bottom { get; set; }

    public bool IsEmpty => Bottom <= Top;

    /// <summary>Zeroes only what was touched, so a mask can be reused cheaply for many small shapes.</summary>
    public void Clear()
    {
        for (var y = Top; y < Bottom; y++)
        {
            if (RowEnd[y] > RowStart[y])
                Values.Slice(y * Width + RowStart[y], RowEnd[y] - RowStart[y]).Clear();
        }
        Array.Fill(RowStart, 0);
        Array.Fill(RowEnd, 0);
        Top = 0;
        Bottom = 0;
    }

    public void Dispose() => ScratchMemory.Return(values);
}
