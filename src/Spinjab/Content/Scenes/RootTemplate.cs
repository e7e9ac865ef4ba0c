using Spinjab.Engine.Objects;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>The persistent root: the services that serve both scenes for the life of the process. Each scene's
/// <see cref="DownBase"/> copies it when no root exists yet.</summary>
internal static class RootTemplate
{
    public static GameObject Build(GameArt art)
    {
        var root = new GameObject("GameMaster");
        root.AddComponent<Master_Game_Script>();
        root.AddComponent<Ganeral_scrpt>();
        root.AddComponent(new NoticeBoard { Panel = art.Panel });
        return root;
    }
}
