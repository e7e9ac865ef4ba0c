using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The 114 knives of the shop's catalogue, by catalogue index, each drawn pointing up in the frame of
/// <see cref="KnifeArt"/> (<see cref="KnifeArt.Width"/>×<see cref="KnifeArt.Height"/> pixels, one world unit tall, pivot
/// at the centre). Until the catalogue is painted, every index shows the classic knife.</summary>
public static class KnifeCatalogueArt
{
    public const int Count = 114;

    public static Picture Knife(int catalogueIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(catalogueIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(catalogueIndex, Count);
        return KnifeArt.Knife(KnifeLook.Classic, $"Knife {catalogueIndex}");
    }
}
