using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>One material of a knife in three shades: where the light catches it, its own colour, and its shade.</summary>
public sealed record KnifeTone(Color Light, Color Mid, Color Dark)
{
    public static KnifeTone FromHex(uint light, uint mid, uint dark) => new(Color.FromHex(light), Color.FromHex(mid), Color.FromHex(dark));
}
