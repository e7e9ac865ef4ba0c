using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Painting;

/// <summary>Turns a canvas's premultiplied floats into the straight-alpha bytes a picture holds.</summary>
internal static class PictureEncoder
{
    // An ordered 4×4 threshold pattern: adds under one step of noise, enough to break the bands of a dark gradient.
    private static readonly float[] Dither =
    [
        0f / 16, 8f / 16, 2f / 16, 10f / 16,
        12f / 16, 4f / 16, 14f / 16, 6f / 16,
        3f / 16, 11f / 16, 1f / 16, 9f / 16,
        15f / 16, 7f / 16, 13f / 16, 5f / 16,
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] ToStraightRgba(ReadOnlySpan<float> premultiplied, int width, int height)
    {
        // Cleared: a transparent pixel with nothing visible beside it is left as it is.
        var bytes = PixelBuffers.Rent(width * height * 4);
        Array.Clear(bytes);
        var pixels = MemoryMarshal.Cast<float, Vector4>(premultiplied);
        var top = new Vector4(255f);
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            var dither = (y & 3) * 4;
            for (var x = 0; x < width; x++)
            {
                var pixel = pixels[row + x];
                if (pixel.W <= 0f)
                {
                    BleedInto(premultiplied, bytes, width, height, x, y);
                    continue;
                }
                // Colour is divided back out of the alpha; alpha itself is kept.
                var straight = pixel * new Vector4(255f / pixel.W, 255f / pixel.W, 255f / pixel.W, 255f);
                var level = Vector4.Clamp(straight + new Vector4(Dither[dither + (x & 3)]), Vector4.Zero, top);
                var i = (row + x) * 4;
                bytes[i] = (byte)level.X;
                bytes[i + 1] = (byte)level.Y;
                bytes[i + 2] = (byte)level.Z;
                bytes[i + 3] = (byte)level.W;
            }
        }
        return bytes;
    }

    private static byte Quantise(float value, float threshold) =>
        (byte)Math.Clamp((int)(value * 255f + threshold), 0, 255);

    // A transparent pixel takes the alpha-weighted colour of its visible neighbours and stays fully transparent.
    private static void BleedInto(ReadOnlySpan<float> premultiplied, byte[] bytes, int width, int height, int x, int y)
    {
        float r = 0f, g = 0f, b = 0f, weight = 0f;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                var n = (ny * width + nx) * 4;
                r += premultiplied[n];
                g += premultiplied[n + 1];
                b += premultiplied[n + 2];
                weight += premultiplied[n + 3];
            }
        }
        if (weight <= 0f)
            return;
        var i = (y * width + x) * 4;
        bytes[i] = Quantise(r / weight, 0.5f);
        bytes[i + 1] = Quantise(g / weight, 0.5f);
        bytes[i + 2] = Quantise(b / weight, 0.5f);
    }
}
