namespace Spinjab.Desktop.Window;

/// <summary>
/// Which uploaded textures to keep: every one drawn in the last <see cref="KeepFrames"/> frames (the current screen's,
/// and those of a screen just left, which often comes back), and no other. The frames are counted by the renderer, so a
/// paused or slow game drops nothing it still shows. Allocates nothing once its lists have grown to the screens' size.
/// </summary>
internal sealed class TextureKeeping<T>(int keepFrames) where T : class
{
    private readonly List<(T Item, long LastDrawn)> kept = [];
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int KeepFrames { get; } = keepFrames;

    public int Count => kept.Count;

    /// <summary>The item is drawn this frame (an upload counts as its first draw).</summary>
    public void Drawn(T item)
    {
        if (slots.TryGetValue(item, out var slot))
            kept[slot] = (item, frame);
        else
        {
            slots[item] = kept.Count;
            kept.Add((item, frame));
        }
    }

    /// <summary>Ends a frame and hands every item not drawn for <see cref="KeepFrames"/> frames to <paramref name="drop"/>,
    /// forgetting it.</summary>
    public void EndFrame(Action<T> drop)
    {
        for (var i = kept.Count - 1; i >= 0; i--)
        {
            var (item, lastDrawn) = kept[i];
            if (frame - lastDrawn < KeepFrames)
                continue;
            drop(item);
            Forget(i);
        }
        frame++;
    }

    /// <summary>Hands every item to <paramref name="drop"/> and forgets them all.</summary>
    public void DropAll(Action<T> drop)
    {
        foreach (var (item, _) in kept)
            drop(item);
        kept.Clear();
        slots.Clear();
    }

    private void Forget(int slot)
    {
        slots.Remove(kept[slot].Item);
        var last = kept.Count - 1;
        if (slot != last)
        {
            kept[slot] = kept[last];
            slots[kept[slot].Item] = slot;
        }
        kept.RemoveAt(last);
    }
}
