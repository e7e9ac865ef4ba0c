using System.Runtime.CompilerServices;
using Spinjab.Desktop.CommandLine;
using Spinjab.Desktop.Window;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Runtime;

namespace Spinjab.Desktop;

/// <summary>Opens the window. Kept apart, and never inlined, so that a headless run does not even load the Raylib binding.</summary>
internal static class WindowLauncher
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static IHost Open(RunOptions options, Log log) => new WindowHost(options, log);
}
