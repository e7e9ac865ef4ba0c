using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The ordinary targets, by variant, in both looks, in the frame of <see cref="TargetArt"/>
/// (<see cref="TargetArt.Size"/> pixels square, the disc touching the edges, pivot at the centre). Until the variants are
/// painted, every variant shows the plain target of its look.</summary>
public static class TargetCatalogueArt
{
    /// <summary>
    /// Valid variants run from 0 to 49; Target throws for any other number.
    /// </summary>
    public const int Count = 50;

    public static Picture Target(int variant, TargetLook look)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, Count);
        return TargetArt.Target(look);
    }
}
