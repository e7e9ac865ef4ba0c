using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>The single persistent root: the first one survives scene changes, later copies remove themselves.</summary>
public sealed class Master_Game_Script : Component
{
    public static Master_Game_Script? Instance;

    protected override void OnCreate()
    {
        if (!Instance.Exists())
        {
            Instance = this;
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
