namespace Spinjab.Desktop.Window;

/// <summary>Where a monitor lies on the desktop, in the window system's screen coordinates (y down).</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>How many pixels of the rectangle at (<paramref name="x"/>, <paramref name="y"/>) lie on this monitor.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        var across = Math.Min((long)X + Width, (long)x + width) - Math.Max(X, x);
        var down = Math.Min((long)Y + Height, (long)y + height) - Math.Max(Y, y);
        return across > 0 && down > 0 ? across * down : 0;
    }

    /// <summary>The square of the distance from the point to the nearest pixel of this monitor; 0 on it.</summary>
    public long DistanceSquaredTo(long x, long y)
    {
        var dx = x < X ? X - x : Math.Max(0, x - ((long)X + Width - 1));
        var dy = y < Y ? Y - y : Math.Max(0, y - ((long)Y + Height - 1));
        return dx * dx + dy * dy;
    }
}
