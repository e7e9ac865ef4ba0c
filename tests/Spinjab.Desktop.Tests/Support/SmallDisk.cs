using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>A size-limited temporary file system (tmpfs) mounted for one test, for what only a nearly full disk shows.
/// Mounting one needs root on Linux, which is what CI runs as; <see cref="Unavailable"/> says why it cannot be had.</summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Probe = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return "a size-limited tmpfs is a Linux file system";
        if (!Environment.IsPrivilegedProcess)
            return "mounting a size-limited tmpfs needs root";
        try
        {
            Mount(64).Dispose();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return $"this machine refused to mount a tmpfs: {e.Message}";
        }
    });

    private SmallDisk(string path)
    {
        Path = path;
    }

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? Unavailable => Probe.Value;

    public string Path { get; }

    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <exception cref="InvalidOperationException">The mount was refused.</exception>
    public static SmallDisk Mount(int kibibytes)
    {
        var path = Directory.CreateTempSubdirectory("spinjab-small-disk-").FullName;
        try
        {
            Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", path);
        }
        catch
        {
            Directory.Delete(path);
            throw;
        }
        return new SmallDisk(path);
    }

    /// <summary>Takes all the room but <paramref name="bytes"/> (whole pages of 4 KiB) with a file of its own.</summary>
    public void FillLeaving(long bytes)
    {
        using var filler = File.OpenWrite(System.IO.Path.Combine(Path, "filler"));
        filler.Write(new byte[FreeBytes - bytes]);
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static void Run(string tool, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)}: {error.Trim()}");
    }
}
