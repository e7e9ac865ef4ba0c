using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// Everything that makes one catalogue knife: the blade's outline, size, metal and finish, and the guard, handle and
/// pommel with their materials. Sizes are pixels in the knife's frame (<see cref="KnifeArt.Width"/>×
/// <see cref="KnifeArt.Height"/>); the tip is always at the top edge and the pommel at the bottom edge.
/// </summary>
public sealed record KnifeDesign
{
    /// <summary>Picks the details that are scattered rather than placed: lava cracks, stars, speckles.</summary>
    public int Seed { get; init; }

    public BladeForm Blade { get; init; } = BladeForm.Dagger;

    /// <summary>Where the blade meets the guard, in pixels from the top.</summary>
    public float BladeEnd { get; init; } = KnifeArt.BladeLength;

    /// <summary>The blade's width at its widest.</summary>
    public float BladeWidth { get; init; } = 20f;

    public KnifeTone BladeTone { get; init; } = KnifeTones.Steel;

    public BladeFinish Finish { get; init; } = BladeFinish.Polished;

    /// <summary>The colour the finish's lights take: runes, circuits, stripes, the glow of crystal and fire.</summary>
    public Color Accent { get; init; } = Palette.Gold;

    /// <summary>A soft halo round the blade, for blades with power in them.</summary>
    public bool Glows { get; init; }

    /// <summary>A groove down the blade.</summary>
    public bool Fuller { get; init; }

    /// <summary>Scalloped teeth along the lower part of the edge.</summary>
    public bool Serrated { get; init; }

    /// <summary>Saw teeth along the spine.</summary>
    public bool SawBack { get; init; }

    /// <summary>Round holes through the blade.</summary>
    public int Holes { get; init; }

    public GuardForm Guard { get; init; } = GuardForm.Bar;

    public float GuardWidth { get; init; } = 38f;

    public KnifeTone GuardTone { get; init; } = KnifeTones.Gold;

    public HandleForm Handle { get; init; } = HandleForm.Grooved;

    public float HandleWidth { get; init; } = 18f;

    public KnifeTone HandleTone { get; init; } = KnifeTones.Walnut;

    /// <summary>The handle's second material: wraps, rings, rivets and screws.</summary>
    public KnifeTone TrimTone { get; init; } = KnifeTones.Gold;

    public PommelForm Pommel { get; init; } = PommelForm.Cap;

    public KnifeTone PommelTone { get; init; } = KnifeTones.Gold;

    /// <summary>A gem set in the guard (and the pommel, where it has room), or none.</summary>
    public Color? Jewel { get; init; }
}
