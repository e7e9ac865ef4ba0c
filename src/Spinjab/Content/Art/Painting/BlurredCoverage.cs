using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// A shape's coverage, blurred, over the part of the canvas it can reach. Wide blurs are worked out on a coarser grid
/// and read back with bilinear filtering: a blur that soft hides the difference, and it saves most of the work on large
/// pictures.
/// </summary>
internal sealed class BlurredCoverage
{
    private readonly int _scale;
    private readonly int _width;
    private readonly int _height;
    private readonly float[] _values;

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
        _values = new float[_width * _height];
        Downsample(mask);
        BoxBlur.Blur(_values, _width, _height, radius / _scale);
    }

    /// <summary>The canvas columns and rows outside which the blurred coverage is zero.</summary>
    public int Left { get; }

    public int Right { get; }

    public int Top { get; }

    public int Bottom { get; }

    /// <summary>The blurred coverage of canvas pixel (x, y), which must lie within the bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(int x, int y)
    {
        if (_scale == 1)
            return _values[(y - Top) * _width + x - Left];
        var fx = Math.Clamp((x - Left + 0.5f) / _scale - 0.5f, 0f, _width - 1);
        var fy = Math.Clamp((y - Top + 0.5f) / _scale - 0.5f, 0f, _height - 1);
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = fx - ix;
        var ty = fy - iy;
        var nx = Math.Min(ix + 1, _width - 1);
        var row = iy * _width;
        var nextRow = Math.Min(iy + 1, _height - 1) * _width;
        var top = _values[row + ix] + (_values[row + nx] - _values[row + ix]) * tx;
        var bottom = _values[nextRow + ix] + (_values[nextRow + nx] - _values[nextRow + ix]) * tx;
        return top + (bottom - top) * ty;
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
