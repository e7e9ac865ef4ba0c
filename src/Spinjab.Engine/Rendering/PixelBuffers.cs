namespace Spinjab.Engine.Rendering;

/// <summary>
/// Byte arrays for pictures' pixels on their way to the graphics card, reused rather than left to the collector: a
/// texture's upload gives its pixels back, and the next picture read from the cache or readied for upload takes an
/// array of its size. Many pictures share a size (the targets, the knives), and a texture dropped while unused comes
/// back the same size, so steady play takes nothing new. Only a few uploads' worth is kept, the oldest going first.
/// </summary>
public static class PixelBuffers
{
    private const long KeptBytes = 4L * 1024 * 1024;

    private static readonly List<byte[]> kept = [];
    private static long keptBytes;

    /// <summary>An array of exactly <paramref name="length"/> bytes, holding whatever it held before: the caller writes
    /// every byte.</summary>
    public static byte[] Rent(int length)
    {
        lock (kept)
        {
            for (var i = kept.Count - 1; i >= 0; i--)
            {
                if (kept[i].Length != length)
                    continue;
                var buffer = kept[i];
                kept.RemoveAt(i);
                keptBytes -= length;
                return buffer;
            }
        }
        return GC.AllocateUninitializedArray<byte>(length);
    }

    /// <summary>Gives back an array nothing holds any more, a picture least of all: it may be handed to another.</summary>
    public static void Return(byte[] buffer)
    {
        if (buffer.Length > KeptBytes)
            return;
        lock (kept)
        {
            kept.Add(buffer);
            keptBytes += buffer.Length;
            while (keptBytes > KeptBytes)
            {
                keptBytes -= kept[0].Length;
                kept.RemoveAt(0);
            }
        }
    }
}
