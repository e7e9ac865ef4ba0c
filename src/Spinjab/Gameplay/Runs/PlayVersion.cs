using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Spinjab.Content;

namespace Spinjab.Gameplay.Runs;

/// <summary>The version of how the game plays: a hash of the game's and the engine's code, taken by the build and kept in
/// the game's assembly, and of the tuning as the game read it at start, since that file beside the program can change
/// without a build. A kept run is played back only by a game of the same version, since any change there may play the
/// same input differently.</summary>
internal static class PlayVersion
{
    private const string MetadataKey = "PlayVersion";

    /// <summary>The version of this game, on the tuning it plays from.</summary>
    /// <exception cref="ContentException">The tuning file cannot be read.</exception>
    public static string Game => GameVersion.Value;

    /// <summary>The build's hash of the code.</summary>
    internal static string Code { get; } =
        typeof(PlayVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == MetadataKey)?.Value?.ToLowerInvariant()
        ?? throw new InvalidOperationException($"the game was built without its play version ({MetadataKey})");

    private static readonly Lazy<string> GameVersion = new(() => Of(Code, ContentFile.TuningText), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The version of <paramref name="code"/> playing from the tuning file's text <paramref name="tuning"/>.</summary>
    internal static string Of(string code, string tuning) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(code + "\n" + tuning)));
}
