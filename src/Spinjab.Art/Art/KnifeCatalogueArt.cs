using System.Numerics;
using Spinjab.Content.Art.Catalogue;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The 114 knives of the shop's catalogue, by catalogue index, each drawn pointing up in the frame of
/// <see cref="KnifeArt"/> (<see cref="KnifeArt.Width"/>×<see cref="KnifeArt.Height"/> pixels, one world unit tall, pivot
/// at the centre), the tip at the top edge. Their designs are in <see cref="KnifeCatalogue"/>.</summary>
public static class KnifeCatalogueArt
{
    public const int Count = KnifeCatalogue.Count;

    public static Picture Knife(int catalogueIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(catalogueIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(catalogueIndex, Count);
        using var canvas = new Canvas(KnifeArt.Width, KnifeArt.Height);
        KnifePainter.Draw(canvas, KnifeCatalogue.Design(catalogueIndex));
        return canvas.ToPicture($"Knife {catalogueIndex}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }
}
