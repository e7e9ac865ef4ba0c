using Spinjab.Engine;
using Spinjab.Services;

namespace Spinjab.Gameplay.Runs;

/// <summary>The run the watch screen is to play back: the file it is kept in. Set by the control that opens the screen.</summary>
public sealed record WatchRequest(string Path)
{
    /// <summary>Opens the watch screen of <paramref name="world"/> on the run kept at <paramref name="path"/>.</summary>
    public static void Open(World world, string path)
    {
        world.Services.Set(new WatchRequest(path));
        Ganeral_scrpt.Instance!.LoadSceneByName(SpinjabGame.WatchScene);
    }
}
