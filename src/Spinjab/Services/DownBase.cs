using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>Sits in every scene and creates the persistent root from its template when none exists yet, so whichever
/// scene the game starts in finds its services.</summary>
public abstract class DownBase : Component
{
    /// <summary>The persistent root to create when none exists.</summary>
    public GameObject? GameMaster;

    /// <summary>The scene's name, for the scene's own bookkeeping; nothing reads it.</summary>
    public string SceneName = "";

    protected override void OnCreate() => CreateRootIfMissing();

    protected virtual void CreateRootIfMissing()
    {
        if (Master_Game_Script.Instance.Exists() || GameMaster is null)
            return;
        World.Instantiate(GameMaster, GameMaster.LocalPosition, GameMaster.LocalRotation);
    }
}
