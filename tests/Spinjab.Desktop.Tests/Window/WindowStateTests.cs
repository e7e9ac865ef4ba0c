/*
 * Checks WindowState.ClampedTo, which moves a kept window onto one of the monitors given and
 * shrinks it where it is too large. The cases sit in a table by name; the theory is fed the names
 * and looks up the rest.
 */
using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests.Window;

/// <summary>A kept window put back among the monitors there are at the next start.</summary>
public class WindowStateTests
{
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea LeftOfIt = new(-1280, 0, 1280, 1024);

    /// <summary>
    /// On the unplugged monitor's case, x becomes 1920 − 540 = 1380 and y 1080 − 960 = 120. Across
    /// two monitors, 200 columns lie on the left one and 340 on Laptop, so the window moves to x =
    /// 0. With no monitors given the state stays as it is.
    /// </summary>
    private static readonly Dictionary<string, (WindowState Kept, MonitorArea[] Monitors, WindowState Expected)> Cases = new()
    {
        ["on its monitor"] = (new(540, 960, 100, 60, false), [Laptop], new(540, 960, 100, 60, false)),
        ["on a monitor left of the first"] = (new(540, 960, -900, 30, true), [Laptop, LeftOfIt], new(540, 960, -900, 30, true)),
        ["on a monitor unplugged since"] = (new(540, 960, 2400, 200, false), [Laptop], new(540, 960, 1380, 120, false)),
        ["fullscreen on an unplugged monitor beyond the left one"] = (new(540, 960, -3000, 100, true), [Laptop, LeftOfIt], new(540, 960, -1280, 64, true)),
        ["hanging off the bottom"] = (new(540, 960, 300, 700, false), [Laptop], new(540, 960, 300, 120, false)),
        ["across two monitors"] = (new(540, 960, -200, 40, false), [Laptop, LeftOfIt], new(540, 960, 0, 40, false)),
        ["taller than its monitor now"] = (new(1080, 1920, 500, 0, false), [LeftOfIt, Laptop], new(1080, 1080, 500, 0, false)),
        ["no monitor known"] = (new(540, 960, 2400, 200, false), [], new(540, 960, 2400, 200, false)),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_kept_window_lies_wholly_on_the_monitor_holding_most_of_it_or_the_nearest(string name)
    {
        var (kept, monitors, expected) = Cases[name];

        Assert.Equal(expected, kept.ClampedTo(monitors));
    }
}
