namespace Spinjab.Content.Pictures;

/// <summary>
/// Writes a file of the picture cache beside its name and then moves it over that name, so that a reader (or a second copy
/// of the game) never sees half a file. The cache is a convenience: a folder that cannot be written is left alone.
/// </summary>
internal static class CacheFile
{
    public static void Write(string path, Action<FileStream> write)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
                write(file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
