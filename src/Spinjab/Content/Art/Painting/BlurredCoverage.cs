using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// A shape's coverage, blurred, over the part of the canvas it can reach. Wide blurs are worked out on a coarser grid
/// and read back with bilinear filtering: a blur that soft hides the difference, and it saves most of the work on large
/// pictures.
/// </summary>
internal sealed class BlurredCoverage : IDisposable
{
    private readonly int _scale;
    private readonly int _width;
    private readonly int _height;
    private float[] _values;
    private float[] _blendedRow;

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
        _scale = radius >= 24f ? 4 : radius >= 8f ? 2 : 1;
        _width = (Right - Left + _scale - 1) / _scale;
        _height = (Bottom - Top + _scale - 1) / _scale;
        _values = ScratchMemory.Rent(_width * _height);
        _blendedRow = ScratchMemory.Rent(_width + 1);
        Downsample(mask);
        BoxBlur.Blur(_values, _width, _height, radius / _scale);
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
        if (_scale == 1)
        {
            _values.AsSpan((y - Top) * _width + x - Left, into.Length).CopyTo(into);
            return;
        }
        var fy = Math.Clamp((y - Top + 0.5f) / _scale - 0.5f, 0f, _height - 1);
        var iy = (int)fy;
        var ty = fy - iy;
        var row = _values.AsSpan(iy * _width, _width);
        var nextRow = _values.AsSpan(Math.Min(iy + 1, _height - 1) * _width, _width);
        // Blend the two coarse rows once, then spread the blend across the fine columns.
        var blended = _blendedRow.AsSpan(0, _width + 1);
        for (var i = 0; i < _width; i++)
            blended[i] = row[i] + (nextRow[i] - row[i]) * ty;
        blended[_width] = blended[_width - 1];
        var step = 1f / _scale;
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
        ScratchMemory.Return(_values);
        ScratchMemory.Return(_blendedRow);
        _values = [];
        _blendedRow = [];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Downsample(CoverageMask mask)
    {
        var weight = 1f / (_scale * _scale);
        for (var y = mask.Top; y < mask.Bottom; y++)
        {
            var row = (y - Top) / _scale * _width;
            var offset = y * mask.Width;
            for (var x = mask.RowStart[y]; x < mask.RowEnd[y]; x++)
                _values[row + (x - Left) / _scale] += mask.Values[offset + x] * weight;
        }
    }
}
