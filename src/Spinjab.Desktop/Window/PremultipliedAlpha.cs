using System.Runtime.CompilerServices;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The window blends with premultiplied alpha: filtered and mipmapped pictures then keep clean edges, where straight
/// alpha would bleed the colour of transparent pixels into them. Everything drawn goes through here on its way in.
/// </summary>
internal static class PremultipliedAlpha
{
    public static Raylib_cs.Color Of(Engine.Rendering.Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Raylib_cs.Color(Channel(color.R * a), Channel(color.G * a), Channel(color.B * a), Channel(a));
    }

    /// <summary>Premultiplies RGBA bytes in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>Premultiplies gray-and-alpha bytes in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyGrayAlpha(Span<byte> grayAlpha)
    {
        for (var i = 0; i + 1 < grayAlpha.Length; i += 2)
            grayAlpha[i] = (byte)((grayAlpha[i] * grayAlpha[i + 1] + 127) / 255);
    }

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
