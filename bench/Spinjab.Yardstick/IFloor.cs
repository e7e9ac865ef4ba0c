namespace Spinjab.Yardstick;

/// <summary>What a floor does in its window once it is open: each frame it draws, and the window then presents.</summary>
internal interface IFloor : IDisposable
{
    /// <summary>Begins the window's frame and draws all of it.</summary>
    void DrawFrame();
}
