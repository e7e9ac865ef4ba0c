using System.ComponentModel;
using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>
/// Makes a file that this process cannot open for writing: the read-only attribute on Windows, read-only permissions
/// for an ordinary user elsewhere and, as root, who ignores those, the immutable flag (chattr +i), which needs Linux and
/// a file system that keeps it.
/// <see cref="Unavailable"/> says why neither can be had here.
/// </summary>
public static class ReadOnlyFile
{
    private static readonly Lazy<string?> Probe = new(() =>
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("spinjab-read-only-").FullName, "probe");
        File.WriteAllText(path, "");
        try
        {
            Protect(path);
            using var opened = File.OpenWrite(path);
            return $"this machine lets this process write a file protected as the test would ({path})";
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
        finally
        {
            Release(path);
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    });

    public static string? Unavailable => Probe.Value;

    /// <exception cref="InvalidOperationException">chattr refused, on a file system without the flag, say.</exception>
    public static void Protect(string path)
    {
        if (OperatingSystem.IsWindows())
            File.SetAttributes(path, FileAttributes.ReadOnly);
        else if (Environment.IsPrivilegedProcess)
            Chattr("+i", path);
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    public static void Release(string path)
    {
        if (!File.Exists(path))
            return;
        if (OperatingSystem.IsWindows())
            File.SetAttributes(path, FileAttributes.Normal);
        else if (Environment.IsPrivilegedProcess)
            Chattr("-i", path);
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static void Chattr(string change, string path)
    {
        Process process;
        try
        {
            process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"chattr cannot be run here: {e.Message}");
        }
        using var _ = process;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} cannot be used here: {error.Trim()}");
    }
}
