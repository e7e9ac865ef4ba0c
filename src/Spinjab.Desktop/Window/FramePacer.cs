using System.Diagnostics;
using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Holds the window to its frame rate after each frame has been swapped to the screen. Raylib would otherwise wait inside
/// the swap call, and then no one could tell the swap's own work (where software GL draws its pixels) from the wait.
/// A frame that ran late starts the next one's time afresh, so a stall is not caught up with a burst of frames.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long frameTicks = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
    private long deadline = Stopwatch.GetTimestamp();

    /// <summary>The pacer of a window drawn at <paramref name="fps"/> frames a second (0 for no limit), or else at the
    /// display's refresh rate: 60 where the display does not say (a virtual display), as the limit also stands in for
    /// vsync where there is none, so that no one spins through frames no one sees.</summary>
    public static FramePacer ForWindow(int? fps)
    {
        // Raylib keeps no frame rate of its own: the pacer waits after the swap, so the swap's work is counted apart from it.
        Raylib.SetTargetFPS(0);
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return new FramePacer(fps ?? (rate > 0 ? rate : 60));
    }

    /// <summary>Waits until the next frame's turn; at once with no limit.</summary>
    public void WaitForNextFrame()
    {
        if (frameTicks == 0)
            return;
        deadline += frameTicks;
        var now = Stopwatch.GetTimestamp();
        if (deadline <= now)
        {
            deadline = now;
            return;
        }
        Raylib.WaitTime((double)(deadline - now) / Stopwatch.Frequency);
    }
}
