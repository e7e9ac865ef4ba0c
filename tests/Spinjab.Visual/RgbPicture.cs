namespace Spinjab.Visual;

/// <summary>A picture as three bytes a pixel (red, green, blue), rows top first.</summary>
public sealed class RgbPicture
{
    public RgbPicture(int width, int height, byte[]? pixels = null)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width}x{height} pixels");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 3];
        if (Pixels.Length != width * height * 3)
            throw new ArgumentException($"{Pixels.Length} bytes for {width}x{height} pixels", nameof(pixels));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>The picture at <paramref name="width"/> by <paramref name="height"/>, each pixel the mean of the block it
    /// covers; each side must divide this one's evenly, so no pixel is weighed twice.</summary>
    public RgbPicture Reduced(int width, int height)
    {
        if (Width % width != 0 || Height % height != 0)
            throw new ArgumentException($"{Width}x{Height} does not reduce evenly to {width}x{height}");
        var (bx, by) = (Width / width, Height / height);
        var reduced = new RgbPicture(width, height);
        var sums = new int[width * 3];
        for (var y = 0; y < height; y++)
        {
            Array.Clear(sums);
            for (var row = y * by; row < (y + 1) * by; row++)
            {
                var from = row * Width * 3;
                for (var x = 0; x < Width * 3; x++)
                    sums[x / (bx * 3) * 3 + x % 3] += Pixels[from + x];
            }
            var block = bx * by;
            for (var i = 0; i < sums.Length; i++)
                reduced.Pixels[y * width * 3 + i] = (byte)((sums[i] + block / 2) / block);
        }
        return reduced;
    }

    /// <summary>Copies <paramref name="source"/> in with its top left corner at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public void Place(RgbPicture source, int left, int top)
    {
        for (var y = 0; y < source.Height; y++)
            source.Pixels.AsSpan(y * source.Width * 3, source.Width * 3).CopyTo(Pixels.AsSpan(((top + y) * Width + left) * 3));
    }

    /// <summary>Paints the pixels of a box, clipped to the picture.</summary>
    public void Fill(int left, int top, int width, int height, Rgb colour)
    {
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
                colour.WriteTo(Pixels, (y * Width + x) * 3);
        }
    }

    /// <summary>Paints a frame <paramref name="thickness"/> pixels wide just inside a box.</summary>
    public void Outline(int left, int top, int width, int height, int thickness, Rgb colour)
    {
        Fill(left, top, width, thickness, colour);
        Fill(left, top + height - thickness, width, thickness, colour);
        Fill(left, top, thickness, height, colour);
        Fill(left + width - thickness, top, thickness, height, colour);
    }
}
