namespace Spinjab.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder the first is playing on: two copies on one store would each keep
/// their own progress in memory and overwrite the other's. The lock is the operating system's own on a file in the
/// folder, held open for the whole run, so it goes with the process however that ends and a killed copy never leaves a
/// stale lock behind.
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

    /// <summary>Takes the folder. A folder that cannot hold the lock file cannot hold saves either, so it is not locked;
    /// the store then runs on memory and says so.</summary>
    /// <exception cref="StartFailedException">Another copy holds the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult & 0xFFFF))
        {
            throw new StartFailedException($"another copy of Spinjab is already playing on the data folder {folder}; close it first, or give this one --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
