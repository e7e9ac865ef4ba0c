namespace Spinjab.Engine.Ads;

/// <summary>What one load asks for. House adverts are not targeted, so keywords are carried but do not change what is served.</summary>
public sealed class AdRequest
{
    public HashSet<string> Keywords { get; } = new(StringComparer.Ordinal);
}
