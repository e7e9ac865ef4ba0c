using Raylib_cs;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Uploads each picture the first time it is drawn, and again after it is repainted, and keeps the texture in
/// <see cref="Picture.HostTexture"/> while the picture is drawn: one not drawn for ten seconds is unloaded, and uploaded
/// again should it come back. The pixels go to the texture without being copied first (a picture painted on demand hands
/// them over, and paints or loads them again if ever asked), so nothing is held twice. Mipmaps are made only for a picture
/// drawn at less than half its size, the first time it is: down to that, plain filtering between the nearest pixels is clean.
/// A picture made when needed is made, premultiplied and mipmapped on a worker thread and uploaded within a budget of
/// bytes a frame (<see cref="UploadQueue"/>), so no frame waits for painting or for a heap of uploads: until its texture is
/// there the renderer draws a stand-in in its place, and a picture that needs its mipmaps is drawn from its full-size
/// texture meanwhile. Pictures the game names ahead go the same way before their screen comes. A run that waits for its
/// frames (fixed steps, which replay and screenshot exactly) makes and uploads every picture in the frame that first
/// draws it instead.
/// </summary>
/// <param name="waits">Whether a frame waits for the textures it draws.</param>
internal sealed unsafe class TextureCache : IDisposable
{
    private const float MinifiedBelow = 0.5f;
    private const int KeepFrames = 600;

    // About a millisecond or two of copying for a software renderer; a full-view background goes alone in its frame.
    private const long UploadBytesPerFrame = 4L * 1024 * 1024;

    private readonly TextureKeeping<Picture> keeping = new(KeepFrames);
    private readonly UploadQueue uploads = new(UploadBytesPerFrame, static (picture, mipmapped) => Task.Run(() => TexturePixels.Of(picture, mipmapped)));
    private readonly bool waits;
    private readonly Action<Picture, TexturePixels> uploadReady;

    public TextureCache(bool waits)
    {
        this.waits = waits;
        uploadReady = UploadReady;
    }

    /// <summary>The picture's texture, or null while it is on its way (the caller draws a stand-in);
    /// <paramref name="drawnScale"/> is the size it is drawn at on the framebuffer, as a fraction of its own, and
    /// <paramref name="texelForPixel"/> says it lands there unturned, at its own size and on whole pixels.</summary>
    public Texture2D? Get(Picture picture, float drawnScale, bool texelForPixel)
    {
        var minified = drawnScale < MinifiedBelow;
        if (picture.HostTexture is not Uploaded { } uploaded || uploaded.Version != picture.Version)
        {
            // A picture given its pixels has them at hand, and shows something new when repainted: never its old self.
            if (!waits && !picture.KeepsItsPixels && !uploads.Failed(picture))
            {
                uploads.Want(picture, minified);
                return null;
            }
            uploaded = Upload(picture, uploads.Take(picture) ?? TexturePixels.Of(picture, minified));
        }
        else if (minified && !uploaded.Mipmapped)
        {
            if (waits)
                uploaded = Upload(picture, uploads.Take(picture) ?? TexturePixels.Of(picture, mipmapped: true));
            else
                uploads.Want(picture, mipmapped: true);
        }
        uploaded.FilterFor(minified, texelForPixel);
        keeping.Drawn(picture);
        return uploaded.Texture;
    }

    /// <summary>Whether the renderer draws a stand-in for a picture not yet made without asking its size (which would
    /// make it then and there): its pixels are started on their way instead.</summary>
    public bool StandsIn(Picture picture)
    {
        if (waits || picture.IsMade)
            return false;
        uploads.Want(picture, mipmapped: false);
        return true;
    }

    /// <summary>Starts getting the pictures the game named ahead ready, with their mipmaps as they may yet be drawn small;
    /// one uploaded already is kept as if drawn, so that it is still there when its screen comes.</summary>
    public void GetReady(IReadOnlyList<Picture> wanted)
    {
        for (var i = 0; i < wanted.Count; i++)
        {
            var picture = wanted[i];
            if (picture.HostTexture is Uploaded)
                keeping.Drawn(picture);
            else
                uploads.Want(picture, mipmapped: true);
        }
    }

    /// <summary>Ends the frame: pictures whose pixels are ready are uploaded within the frame's budget, and textures of
    /// pictures that have not been drawn for a while are unloaded.</summary>
    public void EndFrame()
    {
        uploads.UploadReady(uploadReady);
        keeping.EndFrame(Unload);
    }

    public void Dispose() => keeping.DropAll(Unload);

    private void UploadReady(Picture picture, TexturePixels pixels)
    {
        // Drawn meanwhile by a frame that made them itself, the texture there already is as good.
        if (picture.HostTexture is not Uploaded kept || kept.Version != picture.Version || (pixels.Mipmapped && !kept.Mipmapped))
            Upload(picture, pixels);
        keeping.Drawn(picture);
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
                Width = pixels.Width,
                Height = pixels.Height,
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
