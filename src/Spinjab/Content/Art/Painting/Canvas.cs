using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// A bitmap to paint art on, then hand to the game as a <see cref="Picture"/>. Coordinates are pixels from the top-left
/// corner, y down; pixel (x, y) covers the square from (x, y) to (x + 1, y + 1). Every fill is anti-aliased and drawn
/// over what is there (source-over). Pixels are kept premultiplied so that blends and blurs never fringe dark; the
/// picture gets straight alpha.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _pixels;
    private readonly CoverageMask _mask;
    private readonly Rasterizer _rasterizer = new();
    private readonly Stack<float[]?> _clips = new();
    private readonly Stack<Matrix3x2> _transforms = new();
    private readonly float[] _row;
    private float[]? _clip;
    private Matrix3x2 _transform = Matrix3x2.Identity;

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A canvas must have a positive size, not {width}×{height}.");
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
        _mask = new CoverageMask(width, height);
        _row = new float[width * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Size * 0.5f;

    /// <summary>Premultiplied RGBA floats, four a pixel, rows from the top.</summary>
    internal float[] Pixels => _pixels;

    public void Fill(Shape shape, Color color, FillRule rule = FillRule.NonZero) => Fill(shape, new SolidPaint(color), rule);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, FillRule rule = FillRule.NonZero, float opacity = 1f)
    {
        _rasterizer.Rasterize(shape, _transform, rule, _mask);
        if (_mask.IsEmpty)
            return;
        Matrix3x2.Invert(_transform, out var toDrawing);
        var step = Vector2.TransformNormal(Vector2.UnitX, toDrawing);
        var values = _mask.Values;
        var clip = _clip;
        for (var y = _mask.Top; y < _mask.Bottom; y++)
        {
            var row = y * Width;
            var x = _mask.RowStart[y];
            var end = _mask.RowEnd[y];
            // Shade only the runs that show: a ring's hole or the clipped-away part of a row costs nothing.
            while (x < end)
            {
                while (x < end && (values[row + x] <= 0f || (clip is not null && clip[row + x] <= 0f)))
                    x++;
                var start = x;
                while (x < end && values[row + x] > 0f && (clip is null || clip[row + x] > 0f))
                    x++;
                if (x > start)
                    PaintRun(paint, Vector2.Transform(new Vector2(start + 0.5f, y + 0.5f), toDrawing), step, row + start, x - start, opacity);
            }
        }
    }

    /// <summary>
    /// A soft, blurred copy of the shape in one colour, moved by <paramref name="offset"/> canvas pixels (shadows fall
    /// the same way however the drawing is turned). With no offset it is a glow. The blur radius scales with the
    /// current transform.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shadow(Shape shape, Color color, float blurRadius, Vector2 offset = default, FillRule rule = FillRule.NonZero)
    {
        _rasterizer.Rasterize(shape, _transform, rule, _mask);
        if (_mask.IsEmpty)
            return;
        var blurred = new BlurredCoverage(_mask, blurRadius * MathF.Sqrt(MathF.Abs(_transform.GetDeterminant())));
        var dx = (int)MathF.Round(offset.X);
        var dy = (int)MathF.Round(offset.Y);
        var alpha = color.A;
        var (r, g, b) = (color.R * alpha, color.G * alpha, color.B * alpha);
        var top = Math.Max(0, blurred.Top + dy);
        var bottom = Math.Min(Height, blurred.Bottom + dy);
        var left = Math.Max(0, blurred.Left + dx);
        var right = Math.Min(Width, blurred.Right + dx);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var index = y * Width + x;
                var coverage = blurred.At(x - dx, y - dy);
                if (_clip is not null)
                    coverage *= _clip[index];
                if (coverage > 0f)
                    Blend(index, r * coverage, g * coverage, b * coverage, alpha * coverage);
            }
        }
    }

    /// <summary>Limits later drawing to the inside of <paramref name="shape"/> (and of any clip already in force) until
    /// the returned scope is disposed. Edges of the clip are anti-aliased like fills.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CanvasScope Clip(Shape shape, FillRule rule = FillRule.NonZero)
    {
        _rasterizer.Rasterize(shape, _transform, rule, _mask);
        var clip = new float[Width * Height];
        for (var y = _mask.Top; y < _mask.Bottom; y++)
        {
            var from = y * Width + _mask.RowStart[y];
            var to = y * Width + _mask.RowEnd[y];
            for (var i = from; i < to; i++)
                clip[i] = _clip is null ? _mask.Values[i] : _mask.Values[i] * _clip[i];
        }
        _clips.Push(_clip);
        _clip = clip;
        return new CanvasScope(this, isClip: true);
    }

    /// <summary>Draws later shapes and paints through <paramref name="transform"/>, applied before the one already in
    /// force, until the returned scope is disposed. Lets a piece of art drawn about its own origin be placed, turned
    /// and scaled inside a larger picture.</summary>
    public CanvasScope Transformed(Matrix3x2 transform)
    {
        _transforms.Push(_transform);
        _transform = transform * _transform;
        return new CanvasScope(this, isClip: false);
    }

    /// <summary>The finished picture: straight-alpha bytes, lightly dithered so smooth gradients do not band, with the
    /// colour of visible edge pixels carried into their transparent neighbours so that filtering never draws a dark
    /// fringe around the art.</summary>
    public Picture ToPicture(string name, float pixelsPerUnit, Vector2 pivot) =>
        new(name, Width, Height, PictureEncoder.ToStraightRgba(_pixels, Width, Height), pixelsPerUnit, pivot);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintRun(Paint paint, Vector2 start, Vector2 step, int firstPixel, int count, float opacity)
    {
        var shade = _row.AsSpan(0, count * 4);
        paint.ShadeRow(start, step, shade);
        var values = _mask.Values;
        var clip = _clip;
        var pixels = _pixels;
        for (var i = 0; i < count; i++)
        {
            var pixel = firstPixel + i;
            var coverage = values[pixel] * opacity;
            if (clip is not null)
                coverage *= clip[pixel];
            var s = i * 4;
            var p = pixel * 4;
            var keep = 1f - shade[s + 3] * coverage;
            pixels[p] = shade[s] * coverage + pixels[p] * keep;
            pixels[p + 1] = shade[s + 1] * coverage + pixels[p + 1] * keep;
            pixels[p + 2] = shade[s + 2] * coverage + pixels[p + 2] * keep;
            pixels[p + 3] = shade[s + 3] * coverage + pixels[p + 3] * keep;
        }
    }

    internal void PopClip() => _clip = _clips.Pop();

    internal void PopTransform() => _transform = _transforms.Pop();

    private void Blend(int pixel, float r, float g, float b, float a)
    {
        var i = pixel * 4;
        var keep = 1f - a;
        _pixels[i] = r + _pixels[i] * keep;
        _pixels[i + 1] = g + _pixels[i + 1] * keep;
        _pixels[i + 2] = b + _pixels[i + 2] * keep;
        _pixels[i + 3] = a + _pixels[i + 3] * keep;
    }
}
