using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>A small file system mounted for one test and filled to the last byte, so that every write there fails as on
/// a full disk while files can still be named and created. Mounting one needs root on Linux.</summary>
public sealed class FullDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    private FullDisk(string folder)
    {
        Folder = folder;
    }

    /// <summary>Why no such disk can be had here, or null when one can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    public string Folder { get; }

    public string File(string name) => Path.Combine(Folder, name);

    public static FullDisk MountIn(string folder)
    {
        Directory.CreateDirectory(folder);
        Assert.Null(Mount(folder));
        var disk = new FullDisk(folder);
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.CreateNew);
        try
        {
            while (true)
                filler.Write(new byte[4096]);
        }
        catch (IOException)
        {
            // Full.
        }
        return disk;
    }

    public void Dispose() => Run("umount", Folder);

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return "needs root on Linux to mount a small file system (tmpfs) and fill it";
        var folder = Directory.CreateTempSubdirectory("spinjab-full-disk-probe-").FullName;
        try
        {
            if (Mount(folder) is { } failure)
                return $"could not mount a tmpfs here: {failure}";
            Run("umount", folder);
            return null;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    private static string? Mount(string folder) => Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder);

    /// <summary>Runs a tool; null when it succeeded, else what it said.</summary>
    private static string? Run(string tool, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
