using Raylib_cs;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Uploads each picture the first time it is drawn, and again after it is repainted, and keeps the texture in
/// <see cref="Picture.HostTexture"/> while the picture is drawn: one not drawn for ten seconds is unloaded, and uploaded
/// again should it come back. The pixels go to the texture without being copied first (a picture painted on demand hands
/// them over, and paints or loads them again if ever asked), so nothing is held twice. Mipmaps are made only for a picture
/// drawn at less than half its size, the first time it is: down to that, plain filtering between the nearest pixels is clean.
/// Pictures the game names ahead are made and premultiplied, with their mipmaps, on a worker thread and uploaded one a
/// frame as they become ready, so the frame that first shows them has nothing left to do.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const float MinifiedBelow = 0.5f;
    private const int KeepFrames = 600;

    private readonly TextureKeeping<Picture> keeping = new(KeepFrames);
    private readonly List<(Picture Picture, Task<TexturePixels> Pixels)> ahead = [];

    /// <summary>The picture's texture, uploaded if need be; <paramref name="drawnScale"/> is the size it is drawn at on
    /// the framebuffer, as a fraction of its own, and <paramref name="texelForPixel"/> says it lands there unturned, at its
    /// own size and on whole pixels.</summary>
    public Texture2D Get(Picture picture, float drawnScale, bool texelForPixel)
    {
        var minified = drawnScale < MinifiedBelow;
        var uploaded = picture.HostTexture is Uploaded { } kept && kept.Version == picture.Version && (kept.Mipmapped || !minified)
            ? kept
            : Upload(picture, TakeAhead(picture) ?? TexturePixels.Of(picture, minified));
        uploaded.FilterFor(minified, texelForPixel);
        keeping.Drawn(picture);
        return uploaded.Texture;
    }

    /// <summary>Starts getting the pictures the game named ahead ready; one uploaded already is kept as if drawn, so that it
    /// is still there when its screen comes.</summary>
    public void GetReady(IReadOnlyList<Picture> wanted)
    {
        for (var i = 0; i < wanted.Count; i++)
        {
            var picture = wanted[i];
            if (picture.HostTexture is Uploaded)
                keeping.Drawn(picture);
            else if (IndexOfAhead(picture) < 0)
                ahead.Add((picture, Task.Run(() => TexturePixels.Ahead(picture))));
        }
    }

    /// <summary>Ends the frame: the first picture named ahead that is ready is uploaded, and textures of pictures that
    /// have not been drawn for a while are unloaded.</summary>
    public void EndFrame()
    {
        var ready = ahead.FindIndex(static entry => entry.Pixels.IsCompleted);
        if (ready >= 0)
        {
            var (picture, pixels) = ahead[ready];
            ahead.RemoveAt(ready);
            if (pixels.IsCompletedSuccessfully && picture.HostTexture is not Uploaded)
            {
                Upload(picture, pixels.Result);
                keeping.Drawn(picture);
            }
        }
        keeping.EndFrame(Unload);
    }

    public void Dispose() => keeping.DropAll(Unload);

    private int IndexOfAhead(Picture picture)
    {
        for (var i = 0; i < ahead.Count; i++)
        {
            if (ReferenceEquals(ahead[i].Picture, picture))
                return i;
        }
        return -1;
    }

    /// <summary>The pixels got ready ahead for <paramref name="picture"/>, waiting for them if they are on their way; null
    /// when none were asked for, or making them failed (the caller then makes them itself).</summary>
    private TexturePixels? TakeAhead(Picture picture)
    {
        var index = IndexOfAhead(picture);
        if (index < 0)
            return null;
        var pixels = ahead[index].Pixels;
        ahead.RemoveAt(index);
        try
        {
            pixels.Wait();
        }
        catch (AggregateException)
        {
            // Made again here, where a painter's failure is reported as any other.
        }
        return pixels.IsCompletedSuccessfully ? pixels.Result : null;
    }

    private static void Unload(Picture picture)
    {
        if (picture.HostTexture is Uploaded kept)
            Delete(kept.Texture);
        picture.HostTexture = null;
    }

    /// <summary>Deletes a texture once the draws of it waiting in the batch are drawn (a picture drawn at full size and then
    /// small in one frame is uploaded again with its mipmaps in the middle of it). Deleted under them, its name is gone by
    /// the time the batch is drawn: the driver refuses to bind it, and they take whatever texture was bound before, another
    /// picture.</summary>
    private static void Delete(Texture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(texture);
    }

    /// <summary>Uploads the picture's pixels, replacing a texture it had (one uploaded without mipmaps that is now drawn
    /// small is uploaded again with them).</summary>
    private static Uploaded Upload(Picture picture, TexturePixels pixels)
    {
        if (picture.HostTexture is Uploaded stale)
            Delete(stale.Texture);
        Texture2D texture;
        fixed (byte* data = pixels.Bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = pixels.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Clamping keeps the picture's edges from wrapping around.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var uploaded = new Uploaded(texture, picture.Version, pixels.Mipmapped);
        picture.HostTexture = uploaded;
        return uploaded;
    }

    private sealed class Uploaded(Texture2D texture, int version, bool mipmapped)
    {
        private TextureFilter filter = TextureFilter.Bilinear;

        public Texture2D Texture { get; } = texture;
        public int Version { get; } = version;
        public bool Mipmapped { get; } = mipmapped;

        /// <summary>Filters between the mipmaps while the picture is drawn small, which keeps it from shimmering, and
        /// between the nearest pixels otherwise: a software renderer pays for mipmap filtering on every pixel, even where
        /// it would pick the full-size picture anyway. A picture drawn texel for pixel takes its nearest texel, which is
        /// what filtering gives there, for less work.</summary>
        public void FilterFor(bool minified, bool texelForPixel)
        {
            var wanted = texelForPixel ? TextureFilter.Point : Mipmapped && minified ? TextureFilter.Trilinear : TextureFilter.Bilinear;
            if (wanted == filter)
                return;
            // Draws of this texture waiting in the batch keep the filter they were made with.
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureFilter(Texture, wanted);
            filter = wanted;
        }
    }
}
