namespace Spinjab.Content.Art.Painting;

/// <summary>
/// The float buffers every canvas paints in, handed out zeroed. Painting a few hundred pictures at start-up would
/// otherwise allocate and touch hundreds of megabytes of fresh memory, which costs more than the painting itself, so
/// during a burst of painting a painter's worth of idle buffers is kept for the next picture: no more, as a pool that
/// kept every size it was ever asked for would hold the buffers of every picture painted side by side, resident for as
/// long as the painting lasts. Outside a burst (a lone picture, a house advert's say) a buffer is freed when given back.
/// </summary>
public static class ScratchMemory
{
    // A large panel's masks, or a target's bands, so that the next picture of the kind reuses them; the canvas of a
    // larger picture (the full-view background, the home screen's panels) is freed as soon as it is painted.
    private const long KeptFloats = 4 * 1024 * 1024;

    private static readonly List<ScratchBuffer> kept = [];
    private static long keptFloats;
    private static int bursts;

    /// <summary>Starts a burst of painting: until it ends, buffers given back are kept for the pictures after.</summary>
    public static void BeginBurst() => Interlocked.Increment(ref bursts);

    /// <summary>Ends a burst; when no other is under way, the idle buffers are freed.</summary>
    public static void EndBurst()
    {
        if (Interlocked.Decrement(ref bursts) > 0)
            return;
        lock (kept)
            FreeOldestBeyond(-1);
    }

    /// <summary>A zeroed buffer of <paramref name="length"/> floats, to be given back with <see cref="Return"/>.</summary>
    internal static ScratchBuffer Rent(int length)
    {
        lock (kept)
        {
            var best = -1;
            for (var i = 0; i < kept.Count; i++)
            {
                if (kept[i].Capacity >= length && (best < 0 || kept[i].Capacity < kept[best].Capacity))
                    best = i;
            }
            if (best >= 0)
            {
                var buffer = kept[best];
                kept.RemoveAt(best);
                keptFloats -= buffer.Capacity;
                buffer.Reuse(length);
                return buffer;
            }
            // None fits: the idle ones make room for the new one rather than sit beside it.
            FreeOldestBeyond(KeptFloats - length);
        }
        return new ScratchBuffer(length);
    }

    /// <summary>Gives a buffer back; its floats must not be used after.</summary>
    internal static void Return(ScratchBuffer buffer)
    {
        if (buffer.Capacity > KeptFloats || Volatile.Read(ref bursts) == 0)
        {
            buffer.Free();
            return;
        }
        lock (kept)
        {
            kept.Add(buffer);
            keptFloats += buffer.Capacity;
            FreeOldestBeyond(KeptFloats);
        }
    }

    private static void FreeOldestBeyond(long floats)
    {
        while (kept.Count > 0 && keptFloats > floats)
        {
            keptFloats -= kept[0].Capacity;
            kept[0].Free();
            kept.RemoveAt(0);
        }
    }
}
