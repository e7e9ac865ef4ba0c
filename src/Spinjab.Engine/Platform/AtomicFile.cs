using System.Security.Cryptography;

namespace Spinjab.Engine.Platform;

/// <summary>
/// Writes a file whole or not at all. The bytes go first into a temporary file beside it, under a name made fresh for
/// this write and created new (so it can never be a link someone left there, nor a file someone else is writing), and
/// that file is then renamed over the name: a reader, or a second copy of the game, sees the old file or the new one,
/// never half of either, and a link at the name is replaced rather than written through. A write that fails removes its
/// temporary file; those a killed run left behind go with <see cref="RemoveLeftovers"/>.
/// </summary>
public static class AtomicFile
{
    /// <summary>The ending of every temporary file.</summary>
    public const string TemporarySuffix = ".partial";

    // Earlier versions of the game named the picture cache's temporary files so.
    private const string EarlierTemporarySuffix = ".tmp";

    /// <summary>Writes the file at <paramref name="path"/> with what <paramref name="write"/> puts in the stream, making its
    /// folder first.</summary>
    /// <exception cref="IOException">The folder or the file could not be written; nothing is left of the attempt.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, Action<Stream> write)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $"{Path.GetFileName(full)}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}{TemporarySuffix}");
        var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            using (file)
                write(file);
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes the temporary files in <paramref name="folder"/>. Called as a run starts, before it writes there,
    /// so no write of this run owns them: a run that was killed mid-write left them. (One that another copy of the game is
    /// writing at that moment may go too; that copy then just keeps nothing of that write.)</summary>
    public static void RemoveLeftovers(string folder)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                if (file.EndsWith(TemporarySuffix, StringComparison.Ordinal) || file.EndsWith(EarlierTemporarySuffix, StringComparison.Ordinal))
                    TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No folder yet, or one out of reach: there is nothing of ours to tidy there.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Out of reach (a folder turned read-only meanwhile); the next start's tidying tries again.
        }
    }
}
