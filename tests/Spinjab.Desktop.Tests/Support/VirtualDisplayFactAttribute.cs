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
}
