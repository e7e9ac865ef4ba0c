using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The colours of one kind of wood, from the palette: the cut face from its light heart to its grain lines,
/// and the bark around it.</summary>
public sealed record WoodColors(Color Light, Color Mid, Color Dark, Color Grain, Color BarkLight, Color BarkDark)
{
    public static WoodColors For(TargetLook look) => look switch
    {
        TargetLook.Pillow => new(Palette.WoodLight, Palette.WoodMid, Palette.WoodDark, Palette.WoodGrain, Palette.BarkLight, Palette.BarkDark),
        TargetLook.BlueWood => new(Palette.BlueWoodLight, Palette.BlueWoodMid, Palette.BlueWoodDark, Palette.BlueWoodGrain, Palette.BlueBarkLight, Palette.BlueBarkDark),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, "Unknown target look."),
    };
}
