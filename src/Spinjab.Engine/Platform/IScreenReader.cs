namespace Spinjab.Engine.Platform;

/// <summary>The host's way to read back the view as drawn in the current frame, before it is presented.</summary>
public interface IScreenReader
{
    /// <summary>The view's pixels (without the window's bars), or null when they could not be read. Called on the frame
    /// loop's thread at the end of a frame.</summary>
    ScreenImage? ReadView();
}
