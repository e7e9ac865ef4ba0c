using Raylib_cs;
using Spinjab.Desktop.CommandLine;

namespace Spinjab.Desktop.Window;

/// <summary>How the game's window is opened: every program that measures itself against the game opens its window the
/// same way, so that what they measure differs only in what they then do.</summary>
internal static class GameWindow
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <exception cref="StartFailedException">The window could not open.</exception>
    public static void Open(WindowSize size, bool vsync, string title)
    {
        // No multisampling: the pictures carry their own smooth edges, and software GL would pay for it on every pixel.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(vsync ? flags | ConfigFlags.VSyncHint : flags);
        Raylib.InitWindow(size.Width, size.Height, title);
        if (!Raylib.IsWindowReady())
            throw new StartFailedException("could not open a window: no display, or no OpenGL 3.3 driver for it");
        // Escape is the game's back key; only the game (or the window's close button) ends the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
    }
}
