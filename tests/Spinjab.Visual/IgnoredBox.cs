namespace Spinjab.Visual;

/// <summary>A box of a screen, in pixels of the 540×960 view, whose looks are not compared: what it shows follows the wall
/// clock, not the steps of the game.</summary>
public readonly record struct IgnoredBox(int X, int Y, int Width, int Height, string Reason)
{
    public bool Overlaps(int x, int y, int width, int height) => x < X + Width && X < x + width && y < Y + Height && Y < y + height;
}
