using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>A picture's pixels as a texture takes them: premultiplied, followed by its mipmaps when it has them. Made
/// without the window, so on any thread.</summary>
internal sealed record TexturePixels(byte[] Bytes, int Levels, bool Mipmapped)
{
    /// <summary>Takes the picture's pixels (it makes them again should it be asked) and readies them. Whether the picture
    /// hides what lies beneath is asked of it in the frames that draw it, after its pixels are gone: found out while they
    /// are at hand, the picture never has to make them again for that.</summary>
    public static TexturePixels Of(Picture picture, bool mipmapped)
    {
        _ = picture.IsOpaque;
        var pixels = picture.TakePixels();
        PremultipliedAlpha.Apply(pixels);
        if (!mipmapped)
            return new TexturePixels(pixels, 1, Mipmapped: false);
        var chain = MipmapChain.Build(pixels, picture.Width, picture.Height, bytesPerPixel: 4, out var levels);
        return new TexturePixels(chain, levels, Mipmapped: true);
    }
}
