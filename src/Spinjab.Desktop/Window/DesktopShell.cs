using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The share sheet's actions done the desktop's own way. Text goes through the window's clipboard. A picture goes to the
/// clipboard through the platform's tool for it — wl-copy or xclip on Linux, PowerShell on Windows, osascript on macOS —
/// and a desktop without one is told so plainly. The file manager opens the folder. Paths reach the tools as arguments
/// or environment values, never inside a command line, so nothing in them can run as a command.
/// </summary>
internal sealed class DesktopShell(Log log) : IDesktopShell
{
    private static readonly TimeSpan ToolPatience = TimeSpan.FromSeconds(5);

    public string? PicturesFolder
    {
        get
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (!string.IsNullOrEmpty(folder))
                return folder;
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Pictures");
        }
    }

    public ShellOutcome CopyText(string text)
    {
        Raylib.SetClipboardText(text);
        return new ShellOutcome(true, "Text and link copied to the clipboard");
    }

    public ShellOutcome CopyPicture(string path)
    {
        if (PictureCopier(path) is not { } start)
            return new ShellOutcome(false, OperatingSystem.IsLinux()
                ? "Copying pictures needs wl-clipboard or xclip on this desktop"
                : "This desktop cannot copy pictures to the clipboard");
        return Run(start, start.RedirectStandardInput ? path : null, "Picture copied to the clipboard", "The picture could not be copied");
    }

    public ShellOutcome ShowInFolder(string path)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
            start = new ProcessStartInfo("explorer.exe") { ArgumentList = { "/select," + path } };
        else if (OperatingSystem.IsMacOS())
            start = new ProcessStartInfo("open") { ArgumentList = { "-R", path } };
        else if (FindTool("xdg-open") is { } opener)
            start = new ProcessStartInfo(opener) { ArgumentList = { Path.GetDirectoryName(path) ?? path } };
        else
            return new ShellOutcome(false, "This desktop has no file manager to open");
        // The file manager keeps running; it is enough that it started.
        try
        {
            start.UseShellExecute = false;
            using var process = Process.Start(start);
            return new ShellOutcome(true, "Opened the folder");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open the folder of '{path}': {e.Message}");
            return new ShellOutcome(false, "The folder could not be opened");
        }
    }

    private static ProcessStartInfo? PictureCopier(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var start = new ProcessStartInfo("powershell.exe")
            {
                ArgumentList =
                {
                    "-NoProfile", "-STA", "-Command",
                    "Add-Type -AssemblyName System.Windows.Forms, System.Drawing; " +
                    "$picture = [System.Drawing.Image]::FromFile($env:SPINJAB_PICTURE); [System.Windows.Forms.Clipboard]::SetImage($picture)",
                },
            };
            start.Environment["SPINJAB_PICTURE"] = path;
            return start;
        }
        if (OperatingSystem.IsMacOS())
        {
            return new ProcessStartInfo("osascript")
            {
                ArgumentList = { "-e", "on run argv", "-e", "set the clipboard to (read (POSIX file (item 1 of argv)) as «class PNGf»)", "-e", "end run", path },
            };
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && FindTool("wl-copy") is { } wayland)
            return new ProcessStartInfo(wayland) { ArgumentList = { "--type", "image/png" }, RedirectStandardInput = true };
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && FindTool("xclip") is { } x11)
            return new ProcessStartInfo(x11) { ArgumentList = { "-selection", "clipboard", "-t", "image/png", "-i", path } };
        return null;
    }

    /// <summary>Runs a clipboard tool, feeding it <paramref name="input"/> when it reads the picture from its input (wl-copy).</summary>
    private ShellOutcome Run(ProcessStartInfo start, string? input, string done, string failed)
    {
        start.UseShellExecute = false;
        try
        {
            using var process = Process.Start(start)!;
            if (input is not null)
            {
                using (var file = File.OpenRead(input))
                    file.CopyTo(process.StandardInput.BaseStream);
                process.StandardInput.Close();
            }
            // The clipboard tools hand the picture to a background copy of themselves and return at once.
            if (!process.WaitForExit(ToolPatience) || process.ExitCode != 0)
            {
                log.Warning($"'{start.FileName}' did not put the picture on the clipboard (exit code {(process.HasExited ? process.ExitCode : -1)}).");
                return new ShellOutcome(false, failed);
            }
            return new ShellOutcome(true, done);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not run '{start.FileName}': {e.Message}");
            return new ShellOutcome(false, failed);
        }
    }

    private static string? FindTool(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
