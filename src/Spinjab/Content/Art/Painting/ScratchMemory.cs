using System.Buffers;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// Large float buffers shared by every canvas, handed out zeroed. Painting a few hundred pictures at start-up would
/// otherwise allocate and touch hundreds of megabytes of fresh memory, which costs more than the painting itself.
/// </summary>
internal static class ScratchMemory
{
    /// <summary>A zeroed buffer of at least <paramref name="length"/> floats.</summary>
    public static float[] Rent(int length)
    {
        var buffer = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(buffer, 0, length);
        return buffer;
    }

    public static void Return(float[] buffer) => ArrayPool<float>.Shared.Return(buffer);
}
