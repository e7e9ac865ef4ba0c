using Raylib_cs;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>Uploads each picture the first time it is drawn, and again after it is repainted, and keeps the texture in
/// <see cref="Picture.HostTexture"/>.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly List<Picture> uploaded = [];

    public Texture2D Get(Picture picture) =>
        picture.HostTexture is Uploaded { } kept && kept.Version == picture.Version ? kept.Texture : Upload(picture);

    public void Dispose()
    {
        foreach (var picture in uploaded)
        {
            if (picture.HostTexture is Uploaded kept)
                Raylib.UnloadTexture(kept.Texture);
            picture.HostTexture = null;
        }
        uploaded.Clear();
    }

    private Texture2D Upload(Picture picture)
    {
        if (picture.HostTexture is Uploaded stale)
            Raylib.UnloadTexture(stale.Texture);
        else
            uploaded.Add(picture);
        var pixels = (byte[])picture.Pixels.Clone();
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
        // Mipmaps keep a large picture drawn small from shimmering; clamping keeps its edges from wrapping around.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        picture.HostTexture = new Uploaded(texture, picture.Version);
        return texture;
    }

    private sealed record Uploaded(Texture2D Texture, int Version);
}
