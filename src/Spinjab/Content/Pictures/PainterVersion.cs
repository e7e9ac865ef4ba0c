using System.Reflection;

namespace Spinjab.Content.Pictures;

/// <summary>
/// The version of the painters: a hash the build takes of the painters' source files (the art library and everything under
/// it, and the recipes that say which pictures are painted at which size), kept in the game's assembly. Any change to how a
/// picture is painted changes it, so no cached picture of older painters is ever loaded; a change to a comment there only
/// costs one repaint. Reading it costs nothing at start.
/// </summary>
internal static class PainterVersion
{
    /// <summary>The name the build gives the hash among the assembly's metadata.</summary>
    public const string MetadataKey = "PaintersVersion";

    /// <summary>The version of the game's own painters and picture recipes, <see cref="ContentHash.Size"/> bytes.</summary>
    public static byte[] Game { get; } = Of(SourceHash());

    /// <summary>The version for painters whose sources hash to <paramref name="sourceHash"/>.</summary>
    public static byte[] Of(string sourceHash)
    {
        var hash = new ContentHash();
        hash.Append(sourceHash);
        return hash.Finish();
    }

    private static string SourceHash() =>
        typeof(PainterVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == MetadataKey)?.Value
        ?? throw new InvalidOperationException($"the game was built without its painters' version ({MetadataKey})");
}
