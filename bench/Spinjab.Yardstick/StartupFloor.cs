using Raylib_cs;

namespace Spinjab.Yardstick;

/// <summary>The least a window of the game can show: a cleared frame. What the game takes beyond this to its first frame
/// is its own start-up.</summary>
internal sealed class StartupFloor : IFloor
{
    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
    }

    public void Dispose()
    {
    }
}
