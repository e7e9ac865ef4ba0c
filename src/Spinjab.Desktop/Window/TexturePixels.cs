using System.Numerics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>A picture's pixels as a texture takes them, in the <see cref="Form"/> asked for: premultiplied, halved when
/// asked, followed by its mipmaps when it has them, and <see cref="Width"/> by <see cref="Height"/> texels, which may be a
/// column or a row more than that (see <see cref="Of"/>). Made without the window, so on any thread.</summary>
internal sealed record TexturePixels(byte[] Bytes, int Width, int Height, int Levels, TextureForm Form)
{
    /// <summary>Takes the picture's pixels (it makes them again should it be asked) and readies them. Whether the picture
    /// hides what lies beneath is asked of it in the frames that draw it, after its pixels are gone: found out while they
    /// are at hand, the picture never has to make them again for that. A side of a power of two gets one more column or
    /// row, a copy of its last: a software renderer builds other drawing code for such textures, and the few pictures of
    /// those sizes would otherwise cost a first start code of their own. Drawn from its own texels only, with its edges
    /// clamped, the picture samples the same either way; the copy only stands where clamping would have repeated the edge.</summary>
    public static TexturePixels Of(Picture picture, TextureForm form)
    {
        _ = picture.IsOpaque;
        var (width, height) = (picture.Width, picture.Height);
        var pixels = picture.TakePixels();
        PremultipliedAlpha.Apply(pixels);
        if (form.Halved)
            pixels = Instead(pixels, MipmapChain.Halved(pixels, width, height, bytesPerPixel: 4, out width, out height));
        pixels = Instead(pixels, Padded(pixels, width, height, NotPowerOfTwo(width), NotPowerOfTwo(height)));
        (width, height) = (NotPowerOfTwo(width), NotPowerOfTwo(height));
        if (!form.Mipmapped)
            return new TexturePixels(pixels, width, height, 1, form);
        var chain = Instead(pixels, MipmapChain.Build(pixels, width, height, bytesPerPixel: 4, out var levels));
        return new TexturePixels(chain, width, height, levels, form);
    }

    // Every step works on pixels the picture has let go, so those a step has copied from go back at once.
    private static byte[] Instead(byte[] used, byte[] made)
    {
        if (!ReferenceEquals(used, made))
            PixelBuffers.Return(used);
        return made;
    }

    private static int NotPowerOfTwo(int side)
    {
        while (BitOperations.IsPow2(side))
            side++;
        return side;
    }

    private static byte[] Padded(byte[] rgba, int width, int height, int paddedWidth, int paddedHeight)
    {
        if (paddedWidth == width && paddedHeight == height)
            return rgba;
        var padded = PixelBuffers.Rent(paddedWidth * paddedHeight * 4);
        for (var y = 0; y < paddedHeight; y++)
        {
            var row = rgba.AsSpan(Math.Min(y, height - 1) * width * 4, width * 4);
            var target = padded.AsSpan(y * paddedWidth * 4, paddedWidth * 4);
            row.CopyTo(target);
            for (var x = width; x < paddedWidth; x++)
                row[^4..].CopyTo(target[(x * 4)..]);
        }
        return padded;
    }
}
