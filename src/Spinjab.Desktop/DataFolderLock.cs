namespace Spinjab.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder the first is playing on: two copies on one store would each keep
/// their own progress in memory and overwrite the other's. The lock is the operating system's own on a file in the
/// folder, held open for the whole run, so it goes with the process however that ends and a killed copy never leaves a
/// stale lock behind. No lock, no play: a copy that cannot take it could not keep the next one off either.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "spinjab.lock";

    // What a file held by another process answers: EAGAIN from Linux's and macOS's flock, a sharing violation from Windows.
    private static readonly int[] HeldElsewhere = [11, 35, 32];

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file)
    {
        this.file = file;
    }

    /// <summary>Takes the folder. A folder that cannot be created holds no store another copy could write, so it needs
    /// no lock; the store then runs on memory and says so.</summary>
    /// <exception cref="StartFailedException">Another copy holds the folder, or the lock cannot be taken.</exception>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return new DataFolderLock(null);
        }
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult & 0xFFFF))
        {
            throw new StartFailedException($"another copy of Spinjab is already playing on the data folder {folder}; close it first, or give this one --data-dir");
        }
        catch (Exception e) when (IsFileError(e))
        {
            throw new StartFailedException($"the data folder {folder} cannot be locked against a second copy ({e.Message.TrimEnd('.')}); make {path} a file this user can write, or give this one --data-dir");
        }
    }

    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    public void Dispose() => file?.Dispose();
}
