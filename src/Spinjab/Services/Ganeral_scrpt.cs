using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>The persistent general controller: it performs every scene change of the game.</summary>
public sealed class Ganeral_scrpt : Component
{
    public static Ganeral_scrpt? Instance;

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            World.Destroy(GameObject);
            return;
        }
        Instance = this;
        World.KeepAcrossSceneLoads(GameObject);
    }

    // Until the press-twice rule arrives, the back key simply closes the game.
    protected override void OnUpdate()
    {
        if (World.Input.BackReleased)
            World.Device.Quit();
    }

    /// <summary>Loads the named scene in place of the current one (not additive, no fade).</summary>
    public void LoadSceneByName(string sceneName) => World.Scenes.Load(sceneName);
}
