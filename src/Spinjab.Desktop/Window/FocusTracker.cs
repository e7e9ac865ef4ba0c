using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>Whether the game is paused, as a phone would pause it: the window has lost the focus or is minimised.</summary>
internal sealed class FocusTracker
{
    public bool Paused { get; private set; }

    /// <summary>Raised with true on a pause and false on the resume.</summary>
    public event Action<bool>? PausedChanged;

    /// <summary>Reads the window's state; the host calls it once a frame.</summary>
    public void Update()
    {
        var paused = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        if (paused == Paused)
            return;
        Paused = paused;
        PausedChanged?.Invoke(paused);
    }
}
