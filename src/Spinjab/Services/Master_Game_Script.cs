using Spinjab.Engine;
using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>The single persistent root: the first one survives scene changes, later copies remove themselves.</summary>
public sealed class Master_Game_Script : Component
{
    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Master_Game_Script? Instance => World.Current?.Services.Get<Master_Game_Script>();

    protected override void OnCreate()
    {
        if (!Instance.Exists())
        {
            World.Services.Set(this);
            World.KeepAcrossSceneLoads(GameObject);
            return;
        }
        if (Instance.GameObject != GameObject)
        {
            World.Destroy(GameObject);
            return;
        }
        World.KeepAcrossSceneLoads(GameObject);
    }
}
