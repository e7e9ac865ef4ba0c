using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Pictures on their way to the graphics card: their pixels made (painted or loaded), premultiplied and mipmapped on
/// worker threads, then handed out for upload in the order they were asked for, no more bytes in a frame than the budget
/// allows (a picture larger than the budget goes alone in its frame), so that a screen full of new pictures never holds a
/// frame up.
/// Each picture's pixels go to that picture alone.
/// </summary>
/// <param name="bytesPerFrame">The upload budget of a frame.</param>
/// <param name="start">Starts making a picture's pixels as a texture of the given form takes them, on a worker thread.</param>
internal sealed class UploadQueue(long bytesPerFrame, Func<Picture, TextureForm, Task<TexturePixels>> start)
{
    private readonly List<(Picture Picture, Task<TexturePixels> Pixels)> pending = [];

    /// <summary>Starts making the picture's pixels, unless they are on their way already.</summary>
    public void Want(Picture picture, TextureForm form)
    {
        if (IndexOf(picture) < 0)
            pending.Add((picture, start(picture, form)));
    }

    /// <summary>Whether making the picture's pixels was asked for and failed: the caller then makes them itself, and
    /// meets the failure there.</summary>
    public bool Failed(Picture picture) => IndexOf(picture) is var index and >= 0 && pending[index].Pixels.IsFaulted;

    /// <summary>The picture's pixels, taken out of the queue, waiting for them if they are on their way; null when none
    /// were asked for, or making them failed.</summary>
    public TexturePixels? Take(Picture picture)
    {
        var index = IndexOf(picture);
        if (index < 0)
            return null;
        var pixels = pending[index].Pixels;
        pending.RemoveAt(index);
        try
        {
            pixels.Wait();
        }
        catch (AggregateException)
        {
            return null;
        }
        return pixels.Result;
    }

    /// <summary>Hands the pixels that are ready to <paramref name="upload"/>, those asked for first going first, until the
    /// frame's budget is spent. Pixels whose making failed stay, for <see cref="Failed"/>.</summary>
    public void UploadReady(Action<Picture, TexturePixels> upload)
    {
        var spent = 0L;
        for (var i = 0; i < pending.Count;)
        {
            var (picture, pixels) = pending[i];
            if (!pixels.IsCompletedSuccessfully)
            {
                i++;
                continue;
            }
            var size = pixels.Result.Bytes.Length;
            if (spent > 0 && spent + size > bytesPerFrame)
                return;
            pending.RemoveAt(i);
            upload(picture, pixels.Result);
            spent += size;
        }
    }

    private int IndexOf(Picture picture)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (ReferenceEquals(pending[i].Picture, picture))
                return i;
        }
        return -1;
    }
}
