namespace Spinjab.Desktop.Tests.Support;

/// <summary>A test of the real window on a virtual display, driven by xdotool; skipped where xvfb-run or xdotool is not
/// installed (CI installs both).</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (!VirtualDisplay.IsAvailable)
            Skip = "needs xvfb-run and xdotool (Debian packages xvfb and xdotool)";
    }

    /// <summary>The test starts a window manager on the display too, and is skipped where there is none.</summary>
    public bool NeedsWindowManager
    {
        get => Skip is not null && !VirtualDisplay.HasWindowManager;
        init
        {
            if (value && Skip is null && !VirtualDisplay.HasWindowManager)
                Skip = "needs a window manager to minimise the window (Debian package openbox)";
        }
    }
}
