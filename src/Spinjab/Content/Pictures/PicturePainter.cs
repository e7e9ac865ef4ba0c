using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Pictures;

/// <summary>
/// Makes the game's pictures when they are first needed: from the cache when it holds them, else painted (and then kept in
/// the cache). <see cref="PaintAhead"/> fills the cache on a worker thread, so that later pictures load instead of paint,
/// without holding their pixels in memory meanwhile.
/// </summary>
internal sealed class PicturePainter(PictureCache? cache)
{
    private const long CollectAfterBytes = 8L * 1024 * 1024;

    private readonly List<(string Key, Picture Picture, Func<Picture> Paint)> recipes = [];

    public PictureCache? Cache { get; } = cache;

    /// <summary>A picture painted by <paramref name="paint"/> when first needed; <paramref name="key"/> names its cache
    /// file and must be unique among the game's pictures.</summary>
    public Picture Later(string key, Func<Picture> paint)
    {
        Picture? picture = null;
        picture = new Picture(key, () => Make(key, picture!, paint));
        return Keep(key, picture, paint);
    }

    /// <summary>A picture painted by <paramref name="paint"/> when first needed, laid out at <paramref name="size"/>
    /// before then (<paramref name="paint"/> must paint it at that size).</summary>
    public Picture Later(string key, PictureSize size, Func<Picture> paint)
    {
        Picture? picture = null;
        picture = new Picture(key, size, () => Make(key, picture!, paint));
        return Keep(key, picture, paint);
    }

    private Picture Keep(string key, Picture picture, Func<Picture> paint)
    {
        lock (recipes)
            recipes.Add((key, picture, paint));
        return picture;
    }

    /// <summary>Makes <paramref name="pictures"/> side by side on every core and waits for them; then lets go of the painting
    /// memory that every core took.</summary>
    public static void MakeNow(IEnumerable<Picture> pictures)
    {
        ScratchMemory.BeginBurst();
        try
        {
            Parallel.ForEach(pictures, static picture => _ = picture.Pixels);
        }
        finally
        {
            ScratchMemory.EndBurst();
        }
    }

    /// <summary>Tells every picture the cache holds its size and placement from the head of its file, so that a screen can
    /// be laid out, and its pictures drawn from stand-ins, while their pixels are still on their way.</summary>
    public void KnowSizesFromCache()
    {
        if (Cache is not { } cache)
            return;
        foreach (var (key, picture, _) in Recipes())
        {
            if (!picture.IsMade)
                cache.KnowSizeOf(key, picture);
        }
    }

    /// <summary>Paints every picture whose pixels are neither at hand nor cached into the cache, one at a time on a worker thread, and then lets
    /// the painting memory go; each painted picture learns its size, so that it is laid out without being painted again.
    /// Without a cache there is nowhere to keep them, and nothing is painted ahead.</summary>
    public Task PaintAhead()
    {
        if (Cache is not { } cache)
            return Task.CompletedTask;
        var pending = Recipes();
        return Task.Factory.StartNew(() =>
        {
            ScratchMemory.BeginBurst();
            try
            {
                PaintIntoCache(cache, pending);
            }
            finally
            {
                ScratchMemory.EndBurst();
            }
            // The painting is over for good: its memory goes back to the system now, rather than whenever later
            // collections get round to it (steady play allocates nothing, so they would not come).
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private static void PaintIntoCache(PictureCache cache, (string Key, Picture Picture, Func<Picture> Paint)[] pending)
    {
        var paintedBytes = 0L;
        // One at a time, in the order they were named: the frames and a software renderer's own threads keep the
        // other cores, and each painter holds its canvases' memory, tens of megabytes for a large panel. The largest
        // pictures paint their bands side by side all the same.
        foreach (var (key, picture, paint) in pending)
        {
            // A picture that declares its size is laid out before it is painted: what counts is whether its pixels are.
            if (picture.HoldsPixels || cache.Has(key))
                continue;
            var painted = paint();
            cache.Store(key, painted);
            picture.KnowSize(painted.Width, painted.Height, painted.PixelsPerUnit, painted.Pivot);
            // Kept in the cache, the pixels serve the next picture of their size.
            paintedBytes += painted.Pixels.Length;
            PixelBuffers.Return(painted.Pixels);
            // Painting leaves garbage behind all the same (its shapes, its paints); collecting it now and then, in
            // the background, keeps the game's memory from swelling while the cache fills.
            if (paintedBytes > CollectAfterBytes)
            {
                paintedBytes = 0;
                CollectBehindTheFrames();
            }
        }
    }

    /// <summary>Every picture named so far, with what paints it. Some art names its pictures the first time it is shown
    /// (the house adverts'), while a worker goes through the list.</summary>
    public (string Key, Picture Picture, Func<Picture> Paint)[] Recipes()
    {
        lock (recipes)
            return [.. recipes];
    }

    private static void CollectBehindTheFrames() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);

    private Picture Make(string key, Picture picture, Func<Picture> paint)
    {
        if (Cache?.TryLoad(key, picture.Name) is { } cached)
            return cached;
        var painted = paint();
        Cache?.Store(key, painted);
        return painted;
    }
}
