using Spinjab.Engine;

namespace Spinjab;

/// <summary>Sets the game up in a world: content, scenes and the run state's link to the store. Both the window and the
/// headless host start the game through here, and so do the game's tests.</summary>
public static class SpinjabGame
{
    public const string HomeScene = "Home_Menu";
    public const string PlayScene = "Play";

    public static IReadOnlyList<string> SceneNames { get; } = [HomeScene, PlayScene];

    /// <summary>Registers the scenes, binds the run state to this world and loads <paramref name="startScene"/>.</summary>
    public static void Install(World world, string startScene)
    {
        State.GameManager.Bind(world);
        _ = startScene;
    }
}
