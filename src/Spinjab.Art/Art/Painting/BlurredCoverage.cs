using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// A shape's coverage, blurred, over the part of the canvas it can reach. Wide blurs are worked out on a coarser grid
/// and read back with bilinear filtering: a blur that soft hides the difference, and it saves most of the work on large
/// pictures.
/// </summary>
internal sealed class BlurredCoverage : IDisposable
{
    private readonly int scale;
    private readonly int width;
    private readonly int height;
    private readonly ScratchBuffer values;
    private readonly ScratchBuffer blendedRow;

    public BlurredCoverage(CoverageMask mask, float radius)
    {
        var reach = BoxBlur.Reach(radius);
        var left = int.MaxValue;
        var right = 0;
        for (var y = mask.Top; y < mask.Bottom; y++)
        {
            if (mask.RowEnd[y] <= mask.RowStart[y])
                continue;
            left = Math.Min(left, mask.RowStart[y]);
            right = Math.Max(right, mask.RowEnd[y]);
        }
        Left = Math.Max(0, left - reach);
        Right = Math.Min(mask.Width, right + reach);
        Top = Math.Max(0, mask.Top - reach);
        Bottom = Math.Min(mask.Height, mask.Bottom + reach);
        scale = radius >= 24f ? 4 : radius >= 8f ? 2 : 1;
        width = (Right - Left + scale - 1) / scale;
        height = (Bottom - Top + scale - 1) / scale;
        values = ScratchMemory.Rent(width * height);
        blendedRow = ScratchMemory.Rent(width + 1);
        Downsample(mask);
        BoxBlur.Blur(values.Span, width, height, radius / scale);
    }

    /// <summary>The canvas columns and rows outside which the blurred coverage is zero.</summary>
    public int Left { get; }

    public int Right { get; }

    public int Top { get; }

    public int Bottom { get; }

    /// <summary>Reads the blurred coverage of canvas row <paramref name="y"/> from column <paramref name="x"/> on, one
    /// value for each element of <paramref name="into"/>; the row and columns must lie within the bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ReadRow(int y, int x, Span<float> into)
    {
        if (scale == 1)
        {
            values.Span.Slice((y - Top) * width + x - Left, into.Length).CopyTo(into);
            return;
        }
        var fy = Math.Clamp((y - Top + 0.5f) / scale - 0.5f, 0f, height - 1);
        var iy = (int)fy;
        var ty = fy - iy;
        var row = values.Span.Slice(iy * width, width);
        var nextRow = values.Span.Slice(Math.Min(iy + 1, height - 1) * width, width);
        // Blend the two coarse rows once, then spread the blend across the fine columns.
        var blended = blendedRow.Span[..(width + 1)];
        for (var i = 0; i < width; i++)
            blended[i] = row[i] + (nextRow[i] - row[i]) * ty;
        blended[width] = blended[width - 1];
        var step = 1f / scale;
        var fx = (x - Left + 0.5f) * step - 0.5f;
        for (var i = 0; i < into.Length; i++, fx += step)
        {
            var cx = MathF.Max(fx, 0f);
            var ix = (int)cx;
            var tx = cx - ix;
            into[i] = blended[ix] + (blended[ix + 1] - blended[ix]) * tx;
        }
    }

    public void Dispose()
    {
        ScratchMemory.Return(values);
        ScratchMemory.Return(blendedRow);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Downsample(CoverageMask mask)
    {
        var weight = 1f / (scale * scale);
        var values = this.values.Span;
        var coverage = mask.Values;
        for (var y = mask.Top; y < mask.Bottom; y++)
        {
            var row = (y - Top) / scale * width;
            var offset = y * mask.Width;
            for (var x = mask.RowStart[y]; x < mask.RowEnd[y]; x++)
                values[row + (x - Left) / scale] += coverage[offset + x] * weight;
        }
    }
}
