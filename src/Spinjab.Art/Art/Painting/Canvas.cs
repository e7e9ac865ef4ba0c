using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// A bitmap to paint art on, then hand to the game as a <see cref="Picture"/>. Coordinates are pixels from the top-left
/// corner, y down; pixel (x, y) covers the square from (x, y) to (x + 1, y + 1). Every fill is anti-aliased and drawn
/// over what is there (source-over). Pixels are kept premultiplied so that blends and blurs never fringe dark; the
/// picture gets straight alpha. Dispose the canvas when its picture is made: its memory is lent to the next one.
/// </summary>
public sealed class Canvas : IDisposable
{
    private readonly ScratchBuffer pixels;
    private readonly CoverageMask mask;
    private readonly Rasterizer rasterizer = new();
    private readonly Stack<ScratchBuffer?> clips = new();
    private readonly Stack<Matrix3x2> transforms = new();
    private readonly float[] row;
    private readonly float[] coverageRow;
    private ScratchBuffer? clip;
    private bool disposed;
    private Matrix3x2 transform = Matrix3x2.Identity;

    /// <summary>A canvas for a picture of the size declared for it.</summary>
    public Canvas(PictureSize size)
        : this(size.Width, size.Height)
    {
    }

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A canvas must have a positive size, not {width}×{height}.");
        Width = width;
        Height = height;
        pixels = ScratchMemory.Rent(width * height * 4);
        mask = new CoverageMask(width, height);
        row = new float[width * 4];
        coverageRow = new float[width];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Size * 0.5f;

    /// <summary>Premultiplied RGBA floats, four a pixel, rows from the top.</summary>
    internal Span<float> Pixels => pixels.Span;

    public void Fill(Shape shape, Color color, FillRule rule = FillRule.NonZero) => Fill(shape, new SolidPaint(color), rule);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, FillRule rule = FillRule.NonZero, float opacity = 1f)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        rasterizer.Rasterize(shape, transform, rule, mask);
        if (mask.IsEmpty)
            return;
        Matrix3x2.Invert(transform, out var toDrawing);
        var step = Vector2.TransformNormal(Vector2.UnitX, toDrawing);
        var values = mask.Values;
        var clipped = this.clip is not null;
        var clip = clipped ? this.clip!.Span : default;
        for (var y = mask.Top; y < mask.Bottom; y++)
        {
            var row = y * Width;
            var x = mask.RowStart[y];
            var end = mask.RowEnd[y];
            // Shade only the runs that show: a ring's hole or the clipped-away part of a row costs nothing.
            while (x < end)
            {
                while (x < end && (values[row + x] <= 0f || (clipped && clip[row + x] <= 0f)))
                    x++;
                var start = x;
                while (x < end && values[row + x] > 0f && (!clipped || clip[row + x] > 0f))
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
        ObjectDisposedException.ThrowIf(disposed, this);
        rasterizer.Rasterize(shape, transform, rule, mask);
        if (mask.IsEmpty)
            return;
        using var blurred = new BlurredCoverage(mask, blurRadius * MathF.Sqrt(MathF.Abs(transform.GetDeterminant())));
        var dx = (int)MathF.Round(offset.X);
        var dy = (int)MathF.Round(offset.Y);
        var premultiplied = new Vector4(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        var top = Math.Max(0, blurred.Top + dy);
        var bottom = Math.Min(Height, blurred.Bottom + dy);
        var left = Math.Max(0, blurred.Left + dx);
        var right = Math.Min(Width, blurred.Right + dx);
        if (right <= left)
            return;
        var coverage = coverageRow.AsSpan(0, right - left);
        var pixels = MemoryMarshal.Cast<float, Vector4>(this.pixels.Span);
        var clipped = this.clip is not null;
        var clip = clipped ? this.clip!.Span : default;
        for (var y = top; y < bottom; y++)
        {
            blurred.ReadRow(y - dy, left - dx, coverage);
            var row = y * Width + left;
            for (var i = 0; i < coverage.Length; i++)
            {
                var amount = coverage[i];
                if (clipped)
                    amount *= clip[row + i];
                if (amount > 0f)
                    pixels[row + i] = premultiplied * amount + pixels[row + i] * (1f - premultiplied.W * amount);
            }
        }
    }

    /// <summary>Limits later drawing to the inside of <paramref name="shape"/> (and of any clip already in force) until
    /// the returned scope is disposed. Edges of the clip are anti-aliased like fills.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CanvasScope Clip(Shape shape, FillRule rule = FillRule.NonZero)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        rasterizer.Rasterize(shape, transform, rule, mask);
        var clip = ScratchMemory.Rent(Width * Height);
        var outer = this.clip;
        var values = mask.Values;
        var inside = clip.Span;
        for (var y = mask.Top; y < mask.Bottom; y++)
        {
            var from = y * Width + mask.RowStart[y];
            var count = mask.RowEnd[y] - mask.RowStart[y];
            if (count <= 0)
                continue;
            var row = values.Slice(from, count);
            var target = inside.Slice(from, count);
            if (outer is null)
            {
                row.CopyTo(target);
                continue;
            }
            var within = outer.Span.Slice(from, count);
            for (var i = 0; i < count; i++)
                target[i] = row[i] * within[i];
        }
        clips.Push(this.clip);
        this.clip = clip;
        return new CanvasScope(this, isClip: true);
    }

    /// <summary>Draws later shapes and paints through <paramref name="transform"/>, applied before the one already in
    /// force, until the returned scope is disposed. Lets a piece of art drawn about its own origin be placed, turned
    /// and scaled inside a larger picture.</summary>
    public CanvasScope Transformed(Matrix3x2 transform)
    {
        transforms.Push(this.transform);
        this.transform = transform * this.transform;
        return new CanvasScope(this, isClip: false);
    }

    /// <summary>A canvas half as wide and as high (rounded down), each pixel the average of the two by two it stands for:
    /// a smaller copy that loses no detail to aliasing. Dispose it as any canvas.</summary>
    public Canvas Halved()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var half = new Canvas(Math.Max(1, Width / 2), Math.Max(1, Height / 2));
        var from = MemoryMarshal.Cast<float, Vector4>(Pixels);
        var to = MemoryMarshal.Cast<float, Vector4>(half.Pixels);
        for (var y = 0; y < half.Height; y++)
        {
            var top = Math.Min(y * 2, Height - 1) * Width;
            var bottom = Math.Min(y * 2 + 1, Height - 1) * Width;
            for (var x = 0; x < half.Width; x++)
            {
                var left = Math.Min(x * 2, Width - 1);
                var right = Math.Min(x * 2 + 1, Width - 1);
                to[y * half.Width + x] = (from[top + left] + from[top + right] + from[bottom + left] + from[bottom + right]) * 0.25f;
            }
        }
        return half;
    }

    /// <summary>The finished picture: straight-alpha bytes, lightly dithered so smooth gradients do not band, with the
    /// colour of visible edge pixels carried into their transparent neighbours so that filtering never draws a dark
    /// fringe around the art.</summary>
    public Picture ToPicture(string name, float pixelsPerUnit, Vector2 pivot)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var picture = new Picture(name, Width, Height, PictureEncoder.ToStraightRgba(Pixels, Width, Height), pixelsPerUnit, pivot);
        // Its floats are read through a span the collector cannot see: a canvas nobody disposes must outlive the
        // reading, or its buffer's finalizer frees them underneath.
        GC.KeepAlive(this);
        return picture;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        while (clips.Count > 0)
            PopClip();
        ScratchMemory.Return(pixels);
        mask.Dispose();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintRun(Paint paint, Vector2 start, Vector2 step, int firstPixel, int count, float opacity)
    {
        var shadeFloats = row.AsSpan(0, count * 4);
        paint.ShadeRow(start, step, shadeFloats);
        var shade = MemoryMarshal.Cast<float, Vector4>(shadeFloats);
        var pixels = MemoryMarshal.Cast<float, Vector4>(this.pixels.Span.Slice(firstPixel * 4, count * 4));
        var values = mask.Values.Slice(firstPixel, count);
        var clip = this.clip is null ? default : this.clip.Span.Slice(firstPixel, count);
        for (var i = 0; i < count; i++)
        {
            var coverage = values[i] * opacity;
            if (!clip.IsEmpty)
                coverage *= clip[i];
            var source = shade[i] * coverage;
            pixels[i] = source + pixels[i] * (1f - source.W);
        }
    }

    internal void PopClip()
    {
        if (clip is not null)
            ScratchMemory.Return(clip);
        clip = clips.Pop();
    }

    internal void PopTransform() => transform = transforms.Pop();
}
