using Raylib_cs;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Uploads each picture the first time it is drawn, and again after it is repainted, and keeps the texture in
/// <see cref="Picture.HostTexture"/> while the picture is drawn: one not drawn for ten seconds is unloaded, and uploaded
/// again should it come back. The pixels go to the texture without being copied first (a picture painted on demand hands
/// them over, and paints or loads them again if ever asked), so nothing is held twice. Mipmaps are made only for a picture
/// drawn at less than half its size, the first time it is: down to that, plain filtering between the nearest pixels is clean.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const float MinifiedBelow = 0.5f;
    private const int KeepFrames = 600;

    private readonly TextureKeeping<Picture> keeping = new(KeepFrames);

    /// <summary>The picture's texture, uploaded if need be; <paramref name="drawnScale"/> is the size it is drawn at on
    /// the framebuffer, as a fraction of its own.</summary>
    public Texture2D Get(Picture picture, float drawnScale)
    {
        var minified = drawnScale < MinifiedBelow;
        var uploaded = picture.HostTexture is Uploaded { } kept && kept.Version == picture.Version && (kept.Mipmapped || !minified)
            ? kept
            : Upload(picture, minified);
        keeping.Drawn(picture);
        return uploaded.Texture;
    }

    /// <summary>Ends the frame: textures of pictures that have not been drawn for a while are unloaded.</summary>
    public void EndFrame() => keeping.EndFrame(Unload);

    public void Dispose() => keeping.DropAll(Unload);

    private static void Unload(Picture picture)
    {
        if (picture.HostTexture is Uploaded kept)
            Raylib.UnloadTexture(kept.Texture);
        picture.HostTexture = null;
    }

    /// <summary>Uploads the picture, with mipmaps when it is drawn minified; a picture that was uploaded without them and
    /// is now drawn small is uploaded again with them.</summary>
    private static Uploaded Upload(Picture picture, bool mipmapped)
    {
        if (picture.HostTexture is Uploaded stale)
            Raylib.UnloadTexture(stale.Texture);
        var pixels = picture.TakePixels();
        PremultipliedAlpha.Apply(pixels);
        var levels = 1;
        if (mipmapped)
            pixels = MipmapChain.Build(pixels, picture.Width, picture.Height, bytesPerPixel: 4, out levels);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps keep a large picture drawn small from shimmering; clamping keeps its edges from wrapping around.
        Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var uploaded = new Uploaded(texture, picture.Version, mipmapped);
        picture.HostTexture = uploaded;
        return uploaded;
    }

    private sealed record Uploaded(Texture2D Texture, int Version, bool Mipmapped);
}
