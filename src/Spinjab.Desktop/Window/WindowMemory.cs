using Raylib_cs;
using Spinjab.Desktop.CommandLine;
using Spinjab.Engine;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The window's size, place and fullscreen state: put back as the player left them when the game last closed (clamped to
/// the monitors there are now), switched to and from fullscreen at the player's word, and kept again when the window
/// closes. A run given a size on the command line opens a window of that size for that run only: nothing is put back, and
/// what was kept stays as it was.
/// </summary>
internal sealed class WindowMemory
{
    private static readonly WindowSize DefaultSize = new(WorldSetup.ReferenceWidth, WorldSetup.ReferenceHeight);

    private readonly WindowSize? given;
    private readonly WindowStateFile? file;
    private readonly WindowState? kept;

    // The size and place the window had when it last went fullscreen, where leaving fullscreen takes it back to.
    private WindowState windowed;

    /// <param name="given">The size from the command line, if there was one.</param>
    public WindowMemory(WindowSize? given, Log log)
    {
        this.given = given;
        file = given is null ? WindowStateFile.InConfigFolder(log) : null;
        kept = file?.Read();
    }

    /// <summary>The size to open the window at; <see cref="Place"/> fits it to the monitors once the window is open.</summary>
    public WindowSize OpeningSize => given ?? (kept is { } state ? new WindowSize(state.Width, state.Height) : DefaultSize);

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Puts the newly opened window where it was kept, or fits a new window of the default size to the screen.</summary>
    public void Place()
    {
        if (kept is { } state)
            PutBack(state.ClampedTo(Monitors()));
        else if (given is null)
            FitToScreen();
    }

    /// <summary>Fills the monitor the window is on with it, without a border, or gives it back its size and place.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
            windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Keeps the window's state for the next start; the host calls it while the window is still open. A minimised
    /// window's place is the system's, not the player's, so a window closed while minimised keeps what was kept before.</summary>
    public void Keep()
    {
        if (file is null || Raylib.IsWindowMinimized())
            return;
        var state = IsFullscreen ? windowed with { Fullscreen = true } : Current();
        if (state != kept)
            file.Write(state);
    }

    private static WindowState Current()
    {
        var place = Raylib.GetWindowPosition();
        return new WindowState(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)place.X, (int)place.Y, Fullscreen: false);
    }

    private void PutBack(WindowState state)
    {
        if (state.Width != Raylib.GetScreenWidth() || state.Height != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(state.Width, state.Height);
        Raylib.SetWindowPosition(state.X, state.Y);
        if (!state.Fullscreen)
            return;
        windowed = state with { Fullscreen = false };
        Raylib.ToggleBorderlessWindowed();
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            var (width, height) = (Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (width > 0 && height > 0)
                monitors.Add(new MonitorArea((int)corner.X, (int)corner.Y, width, height));
        }
        return monitors;
    }

    /// <summary>Shrinks the default window, keeping its shape, on a screen too low to hold it with room for the task bar.</summary>
    private static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screenWidth = Raylib.GetMonitorWidth(monitor);
        var screenHeight = Raylib.GetMonitorHeight(monitor);
        var room = (int)(screenHeight * 0.9f);
        if (screenHeight <= 0 || DefaultSize.Height <= room)
            return;
        var height = Math.Max(GameWindow.MinHeight, room);
        var width = Math.Max(GameWindow.MinWidth, height * DefaultSize.Width / DefaultSize.Height);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
    }
}
