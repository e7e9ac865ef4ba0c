using System.ComponentModel;
using System.Diagnostics;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>Opens a web address in the default browser. The address goes to the opener as one argument, never through a
/// shell command line, so nothing in it can run as a command.</summary>
internal sealed class BrowserLauncher(Log log)
{
    public bool Open(Uri address)
    {
        // On Windows the shell's own "open" is the way to the default browser; it takes the address as a document to open.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open '{address.AbsoluteUri}' in a browser: {e.Message}");
            return false;
        }
    }
}
