using System.Runtime.CompilerServices;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// A picture's mipmaps made on the CPU, each level the average of two-by-two pixels of the one above, laid one after the
/// other as a texture upload takes them. Asking the GPU for them instead costs a software renderer far more than the
/// averaging does, in the very frame that first shows the picture. Works on premultiplied pixels, where averaging is exact.
/// </summary>
internal static class MipmapChain
{
    /// <summary>The picture's pixels followed by every smaller level down to one pixel; <paramref name="levels"/> counts
    /// them all, the picture itself included.</summary>
    public static byte[] Build(ReadOnlySpan<byte> premultiplied, int width, int height, int bytesPerPixel, out int levels)
    {
        levels = 1;
        var total = (long)width * height * bytesPerPixel;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * bytesPerPixel;
        }
        var chain = PixelBuffers.Rent(checked((int)total));
        premultiplied.CopyTo(chain);
        var above = 0;
        var at = width * height * bytesPerPixel;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var smallerWidth = Math.Max(1, w / 2);
            var smallerHeight = Math.Max(1, h / 2);
            var smallerSize = smallerWidth * smallerHeight * bytesPerPixel;
            Halve(chain.AsSpan(above, w * h * bytesPerPixel), w, h, chain.AsSpan(at, smallerSize), smallerWidth, smallerHeight, bytesPerPixel);
            above = at;
            at += smallerSize;
            (w, h) = (smallerWidth, smallerHeight);
        }
        return chain;
    }

    /// <summary>The level below the picture alone: half as wide and as high (rounded down, at least one pixel).</summary>
    public static byte[] Halved(ReadOnlySpan<byte> premultiplied, int width, int height, int bytesPerPixel, out int halfWidth, out int halfHeight)
    {
        (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var half = PixelBuffers.Rent(halfWidth * halfHeight * bytesPerPixel);
        Halve(premultiplied, width, height, half, halfWidth, halfHeight, bytesPerPixel);
        return half;
    }

    // Optimised from its first call: the first stage change is no time to run unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight, int bytesPerPixel)
    {
        for (var y = 0; y < targetHeight; y++)
        {
            var top = Math.Min(y * 2, height - 1) * width;
            var bottom = Math.Min(y * 2 + 1, height - 1) * width;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(x * 2, width - 1);
                var right = Math.Min(x * 2 + 1, width - 1);
                var to = (y * targetWidth + x) * bytesPerPixel;
                for (var channel = 0; channel < bytesPerPixel; channel++)
                {
                    var sum = source[(top + left) * bytesPerPixel + channel] + source[(top + right) * bytesPerPixel + channel]
                        + source[(bottom + left) * bytesPerPixel + channel] + source[(bottom + right) * bytesPerPixel + channel];
                    target[to + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
