namespace Spinjab.Desktop.Tests.Support;

/// <summary>A test that writes to a <see cref="FullDisk"/>, in the window when <paramref name="window"/> says so;
/// skipped, saying why, where either cannot be had.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute(bool window = false)
    {
        if (window && !VirtualDisplay.IsAvailable)
            Skip = "needs xvfb-run and xdotool (Debian packages xvfb and xdotool)";
        else
            Skip = FullDisk.WhyUnavailable;
    }
}
