using System.Buffers;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// Large float buffers shared by every canvas, handed out zeroed. Painting a few hundred pictures at start-up would
/// otherwise allocate and touch hundreds of megabytes of fresh memory, which costs more than the painting itself.
/// </summary>
public static class ScratchMemory
{
    // Big enough for the largest canvas painted (a 720×560 emblem in four channels), so every canvas is reused.
    private const int LargestBuffer = 2 * 1024 * 1024;

    private static ArrayPool<float> pool = NewPool();

    /// <summary>A zeroed buffer of at least <paramref name="length"/> floats.</summary>
    public static float[] Rent(int length)
    {
        var buffer = pool.Rent(length);
        Array.Clear(buffer, 0, length);
        return buffer;
    }

    public static void Return(float[] buffer) => pool.Return(buffer);

    /// <summary>Lets the buffers of a finished burst of painting go: they are a hundred megabytes once every picture of
    /// the game has been painted side by side, and nothing paints that much again.</summary>
    public static void Release() => Interlocked.Exchange(ref pool, NewPool());

    private static ArrayPool<float> NewPool() => ArrayPool<float>.Create(LargestBuffer, Environment.ProcessorCount * 4);
}
