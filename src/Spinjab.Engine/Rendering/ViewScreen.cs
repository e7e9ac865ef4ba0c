namespace Spinjab.Engine.Rendering;

/// <summary>The game's view in pixels. Widgets, input and screenshots use these pixels; the host scales them to the window.</summary>
public sealed class ViewScreen(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
