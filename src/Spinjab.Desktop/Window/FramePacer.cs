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
