using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The play scene's background of each play mode: 0 the endless game, 1 to 6 the challenges, in the frame of
/// <see cref="BackgroundArt"/>. Until they are painted, every mode shows the night sky.</summary>
public static class ModeBackgroundArt
{
    public const int Count = 7;

    public static Picture Background(int mode)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mode);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(mode, Count);
        return BackgroundArt.Night();
    }
}
