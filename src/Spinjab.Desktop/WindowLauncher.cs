using System.Runtime.CompilerServices;
using Spinjab.Desktop.CommandLine;
using Spinjab.Desktop.Report;
using Spinjab.Desktop.Window;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Runtime;

namespace Spinjab.Desktop;

/// <summary>Opens the window. Kept apart, and never inlined, so that a headless run does not even load the Raylib binding.</summary>
internal static class WindowLauncher
{
    /// <exception cref="StartFailedException">There is no display, or the window library could not start on it.</exception>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static IHost Open(RunOptions options, Log log, StartupSteps steps)
    {
        var display = DisplayConnection.Require();
        try
        {
            return new WindowHost(options, log, display, steps);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            display?.Dispose();
            throw new StartFailedException($"no display: the window library could not start ({e.Message})");
        }
        catch
        {
            display?.Dispose();
            throw;
        }
    }
}
