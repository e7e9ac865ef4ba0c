using Spinjab.Engine.Platform;

namespace Spinjab.Content.Pictures;

/// <summary>
/// Writes a file of the picture cache whole (<see cref="AtomicFile"/>), so that a reader (or a second copy of the game)
/// never sees half a file. The cache is a convenience: a folder that cannot be written is left alone.
/// </summary>
internal static class CacheFile
{
    public static void Write(string path, Action<Stream> write)
    {
        try
        {
            AtomicFile.Write(path, write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
