using Raylib_cs;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Uploads each picture the first time it is drawn, and again after it is repainted, and keeps the texture in
/// <see cref="Picture.HostTexture"/> while the picture is drawn: one not drawn for ten seconds is unloaded, and uploaded
/// again should it come back. The pixels go to the texture without being copied first (a picture painted on demand hands
/// them over, and paints or loads them again if ever asked), so nothing is held twice; once uploaded they go back to
/// <see cref="PixelBuffers"/> for the next picture of their size. A picture drawn at half its size or
/// less is uploaded halved, and mipmaps are made only for a picture drawn at less than half the size of its texture
/// (<see cref="TextureForm"/>): down to that, plain filtering between the nearest pixels is clean. A picture made when needed is made, premultiplied and mipmapped on a worker thread and uploaded within a budget of
/// bytes a frame (<see cref="UploadQueue"/>), so no frame waits for painting or for a heap of uploads: until its texture is
/// there the renderer draws a stand-in in its place, and a picture that needs another form of texture is drawn from the one
/// it has meanwhile. Pictures the game names ahead go the same way before their screen comes. A run that waits for its
/// frames (fixed steps, which replay and screenshot exactly) makes and uploads every picture in the frame that first
/// draws it instead.
/// </summary>
/// <param name="waits">Whether a frame waits for the textures it draws.</param>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int KeepFrames = 600;

    // About a millisecond or two of copying for a software renderer; a full-view background goes alone in its frame.
    private const long UploadBytesPerFrame = 4L * 1024 * 1024;

    private readonly TextureKeeping<Picture> keeping = new(KeepFrames);
    private readonly UploadQueue uploads = new(UploadBytesPerFrame, static (picture, form) => Task.Run(() => TexturePixels.Of(picture, form)));
    private readonly HashSet<Picture> sizing = new(ReferenceEqualityComparer.Instance);
    private readonly bool waits;
    private readonly Action<Picture, TexturePixels> uploadReady;

    public TextureCache(bool waits)
    {
        this.waits = waits;
        uploadReady = UploadReady;
    }

    /// <summary>The picture's texture, or null while it is on its way (the caller draws a stand-in);
    /// <paramref name="drawnScale"/> is the size it is drawn at on the framebuffer, as a fraction of its own.</summary>
    public PictureTexture? Get(Picture picture, float drawnScale)
    {
        if (picture.HostTexture is not PictureTexture { } uploaded || uploaded.Version != picture.Version)
        {
            // A picture given its pixels has them at hand, and shows something new when repainted: never its old self.
            if (!waits && !picture.KeepsItsPixels && !uploads.Failed(picture))
            {
                uploads.Want(picture, TextureForm.For(drawnScale));
                return null;
            }
            uploaded = Upload(picture, uploads.Take(picture) ?? TexturePixels.Of(picture, TextureForm.For(drawnScale)));
        }
        else if (!uploaded.Form.Serves(drawnScale))
        {
            // Drawn larger than its halved texture, or small enough to want mipmaps it lacks: until the better texture is
            // there, the one it has draws it.
            var form = uploaded.Form.Widened(drawnScale);
            if (waits)
                uploaded = Upload(picture, uploads.Take(picture) ?? TexturePixels.Of(picture, form));
            else
                uploads.Want(picture, form);
        }
        keeping.Drawn(picture);
        return uploaded;
    }

    /// <summary>Whether a draw of the picture now draws its own texture (one there already, or in a run that waits for its
    /// textures, one made then and there) rather than its stand-in.</summary>
    public bool HasTextureFor(Picture picture) =>
        waits || picture.HostTexture is PictureTexture { } uploaded && uploaded.Version == picture.Version;

    /// <summary>Whether the renderer draws a stand-in for a picture not yet made without asking its size (which would
    /// make it then and there): it is made on a worker thread instead, and once its size is known it is drawn as any
    /// other, its texture made in the form the size it is drawn at asks for.</summary>
    public bool StandsIn(Picture picture)
    {
        if (waits || picture.IsMade)
        {
            sizing.Remove(picture);
            return false;
        }
        if (sizing.Add(picture))
            LearnSizeOnWorker(picture);
        return true;
    }

    // Apart from StandsIn, which the renderer asks of every picture it draws every frame: a lambda there over its
    // parameter would make its closure at each call, stand-in or not.
    private static void LearnSizeOnWorker(Picture picture) => Task.Run(() => picture.Width);

    /// <summary>Starts getting the pictures the game named ahead ready, with their mipmaps as they may yet be drawn small;
    /// one uploaded already is kept as if drawn, so that it is still there when its screen comes.</summary>
    public void GetReady(IReadOnlyList<Picture> wanted)
    {
        for (var i = 0; i < wanted.Count; i++)
        {
            var picture = wanted[i];
            if (picture.HostTexture is PictureTexture)
                keeping.Drawn(picture);
            else
                uploads.Want(picture, TextureForm.Ahead);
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
        // Drawn meanwhile by a frame that made its own, the texture there already is the picture's latest.
        if (picture.HostTexture is not PictureTexture kept || kept.Version != picture.Version || kept.Form != pixels.Form)
            Upload(picture, pixels);
        else
            PixelBuffers.Return(pixels.Bytes);
        keeping.Drawn(picture);
    }

    private static void Unload(Picture picture)
    {
        if (picture.HostTexture is PictureTexture kept)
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

    /// <summary>Uploads the picture's pixels, replacing a texture it had (one uploaded halved or without mipmaps that is
    /// now drawn larger or smaller is uploaded again in the form that size asks for).</summary>
    private static PictureTexture Upload(Picture picture, TexturePixels pixels)
    {
        if (picture.HostTexture is PictureTexture stale)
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
        // The driver has its own copy now; the next picture read or readied for upload takes the array.
        PixelBuffers.Return(pixels.Bytes);
        // Clamping keeps the picture's edges from wrapping around.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var uploaded = new PictureTexture(texture, picture.Version, pixels.Form);
        picture.HostTexture = uploaded;
        return uploaded;
    }
}
