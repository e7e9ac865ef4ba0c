using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The colours of one knife: its blade, the guard and pommel, and the handle.</summary>
public sealed record KnifeLook(Color BladeLight, Color Blade, Color BladeDark, Color Trim, Color TrimLight, Color TrimDark, Color HandleLight, Color HandleDark)
{
    /// <summary>Polished steel, a gold guard and a dark wooden handle.</summary>
    public static KnifeLook Classic { get; } = new(
        Palette.SteelLight, Palette.Steel, Palette.SteelDark,
        Palette.GoldDeep, Palette.Gold, Palette.GoldShadow,
        Palette.HandleLight, Palette.HandleDark);
}
