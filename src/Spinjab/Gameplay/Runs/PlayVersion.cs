using System.Reflection;

namespace Spinjab.Gameplay.Runs;

/// <summary>The version of how the game plays: a hash the build takes of the game's and the engine's code and of the
/// tuning, kept in the game's assembly. A kept run is played back only by a game of the same version, since any change
/// there may play the same input differently.</summary>
internal static class PlayVersion
{
    private const string MetadataKey = "PlayVersion";

    public static string Game { get; } =
        typeof(PlayVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == MetadataKey)?.Value?.ToLowerInvariant()
        ?? throw new InvalidOperationException($"the game was built without its play version ({MetadataKey})");
}
