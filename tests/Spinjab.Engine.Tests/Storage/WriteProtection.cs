using System.Diagnostics;

namespace Spinjab.Engine.Tests.Storage;

/// <summary>
/// Takes write access away from a path. Permission bits do not stop root, which is who CI runs as, so as root the
/// path is marked immutable instead (chattr +i), which stops root too and also fails writes to a file already open.
/// </summary>
public static class WriteProtection
{
    /// <summary>Whether a file that is already open can be made to fail its next write.</summary>
    public static bool CanFailOpenFiles => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    public static void Lock(string path)
    {
        if (CanFailOpenFiles)
            Chattr("+i", path);
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else
            Assert.Fail("these tests cannot take write access away on Windows");
        if (Directory.Exists(path))
            AssertUnwritable(path);
    }

    public static void Unlock(string path)
    {
        if (CanFailOpenFiles)
            Chattr("-i", path);
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static void AssertUnwritable(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }
        catch (IOException)
        {
            return;
        }
        File.Delete(probe);
        Assert.Fail($"could not make {folder} read-only on this machine");
    }

    private static void Chattr(string change, string path)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"chattr {change} {path} failed: {error}");
    }
}
