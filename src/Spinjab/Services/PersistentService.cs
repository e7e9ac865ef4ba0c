using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>The rule of the services that live on the persistent root: the first instance is kept for the life of its
/// world and survives scene changes; a later copy removes its whole object.</summary>
internal static class PersistentService
{
    /// <summary>Makes <paramref name="candidate"/> the instance unless one exists; false when it removed itself.</summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        if (candidate.World.Services.Get<T>().Exists())
        {
            candidate.World.Destroy(candidate.GameObject);
            return false;
        }
        candidate.World.Services.Set(candidate);
        candidate.World.KeepAcrossSceneLoads(candidate.GameObject);
        return true;
    }
}
