using Raylib_cs;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Uploads each picture the first time it is drawn, and again after it is repainted, and keeps the texture in
/// <see cref="Picture.HostTexture"/> while the picture is drawn: one not drawn for ten seconds is unloaded, and uploaded
/// again should it come back. The pixels go to the texture without a copy (a picture painted on demand hands them over
/// and paints or loads them again if ever asked), so nothing is held twice. Mipmaps are made only for a picture drawn at
/// less than half its size, the first time it is: down to that, plain filtering between the nearest pixels is clean.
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
        var uploaded = picture.HostTexture is Uploaded { } kept && kept.Version == picture.Version ? kept : Upload(picture);
        if (drawnScale < MinifiedBelow && !uploaded.Mipmapped)
            uploaded.AddMipmaps();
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

    private static Uploaded Upload(Picture picture)
    {
        if (picture.HostTexture is Uploaded stale)
            Raylib.UnloadTexture(stale.Texture);
        var pixels = picture.TakePixels();
        PremultipliedAlpha.Apply(pixels);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamping keeps a picture's edges from wrapping around.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var uploaded = new Uploaded(texture, picture.Version);
        picture.HostTexture = uploaded;
        return uploaded;
    }

    private sealed class Uploaded(Texture2D texture, int version)
    {
        private Texture2D texture = texture;

        public Texture2D Texture => texture;

        public int Version { get; } = version;

        public bool Mipmapped { get; private set; }

        /// <summary>Mipmaps keep a large picture drawn small from shimmering.</summary>
        public void AddMipmaps()
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Mipmapped = true;
        }
    }
}
