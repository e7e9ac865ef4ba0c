namespace Spinjab.Desktop.Window;

/// <summary>
/// The window as the player left it: its size and place as a window (screen coordinates of its top-left corner), which
/// a fullscreen window keeps for the way back, and whether it is fullscreen.
/// </summary>
internal readonly record struct WindowState(int Width, int Height, int X, int Y, bool Fullscreen)
{
    /// <summary>
    /// The state put back on the monitors there are now: onto the one that holds the most of the window (the nearest to
    /// its middle when none holds any, as when its monitor has gone), shrunk to fit that monitor and moved to lie wholly on
    /// it. With no monitor known it is left as it is.
    /// </summary>
    public WindowState ClampedTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
            return this;
        var monitor = HomeAmong(monitors);
        var width = Math.Min(Width, monitor.Width);
        var height = Math.Min(Height, monitor.Height);
        return this with
        {
            Width = width,
            Height = height,
            X = Math.Clamp(X, monitor.X, monitor.X + monitor.Width - width),
            Y = Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - height),
        };
    }

    private MonitorArea HomeAmong(IReadOnlyList<MonitorArea> monitors)
    {
        var best = 0;
        var bestOverlap = monitors[0].Overlap(X, Y, Width, Height);
        for (var i = 1; i < monitors.Count; i++)
        {
            var overlap = monitors[i].Overlap(X, Y, Width, Height);
            if (overlap > bestOverlap)
                (best, bestOverlap) = (i, overlap);
        }
        if (bestOverlap > 0)
            return monitors[best];
        var (middleX, middleY) = (X + Width / 2L, Y + Height / 2L);
        var nearest = 0;
        for (var i = 1; i < monitors.Count; i++)
        {
            if (monitors[i].DistanceSquaredTo(middleX, middleY) < monitors[nearest].DistanceSquaredTo(middleX, middleY))
                nearest = i;
        }
        return monitors[nearest];
    }
}
