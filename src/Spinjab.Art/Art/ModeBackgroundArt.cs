using Spinjab.Content.Art.Catalogue;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The play scene's background of each play mode, in the frame of <see cref="BackgroundArt"/>: 0 the endless
/// game under the night sky, then the six challenges: 1 dusk, 2 forest, 3 sea, 4 desert, 5 ice, 6 volcano.</summary>
public static class ModeBackgroundArt
{
    public const int Count = 7;

    public static Picture Background(int mode)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mode);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(mode, Count);
        return mode switch
        {
            0 => BackgroundArt.Night(),
            1 => ModeBackdrops.Dusk(),
            2 => ModeBackdrops.Forest(),
            3 => ModeBackdrops.Sea(),
            4 => ModeBackdrops.Desert(),
            5 => ModeBackdrops.Ice(),
            _ => ModeBackdrops.Volcano(),
        };
    }
}
