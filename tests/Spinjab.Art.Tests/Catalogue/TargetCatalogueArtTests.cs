/*
 * Checks the fifty target variants, each in the Pillow and the BlueWood look. The shape and
 * difference tests share one lazily painted set of pictures, while the repeatability test paints
 * its own. Indexes just outside 0 to 49 must throw.
 */
using Spinjab.Content.Art;
using Spinjab.Engine.Rendering;
using static Spinjab.Tests.Content.Catalogue.CataloguePictures;

namespace Spinjab.Tests.Content.Catalogue;

public class TargetCatalogueArtTests
{
    /// <summary>
    /// Holds two neighbouring entries for each variant, Pillow before BlueWood, so 50 variants give
    /// 100 pictures.
    /// </summary>
    private static readonly Lazy<Picture[]> Targets = new(() =>
    {
        var targets = new List<Picture>();
        for (var variant = 0; variant < TargetCatalogueArt.Count; variant++)
        {
            targets.Add(TargetCatalogueArt.Target(variant, TargetLook.Pillow));
            targets.Add(TargetCatalogueArt.Target(variant, TargetLook.BlueWood));
        }
        return targets.ToArray();
    });

    [Fact]
    public void Every_variant_in_both_looks_is_a_disc_touching_the_edges_of_its_frame()
    {
        Assert.Equal(50, TargetCatalogueArt.Count);
        const int middle = TargetArt.Size / 2;
        const int last = TargetArt.Size - 1;
        foreach (var target in Targets.Value)
        {
            AssertFrame(target, TargetArt.Size, TargetArt.Size, ArtDensity.PixelsPerUnit);
            // The centre and a point three pixels in from the middle of each edge must be fully
            // opaque, which a disc too small for its frame would fail.
            foreach (var (x, y) in new[] { (middle, middle), (3, middle), (last - 3, middle), (middle, 3), (middle, last - 3) })
                Assert.True(AlphaAt(target, x, y) == 255, $"{target.Name} is not solid at ({x}, {y}).");
            // Clear corners tell a disc from a filled square, which would pass the check above.
            foreach (var (x, y) in new[] { (0, 0), (last, 0), (0, last), (last, last) })
                Assert.True(AlphaAt(target, x, y) == 0, $"{target.Name} is painted in its corner ({x}, {y}).");
        }
    }

    [Fact]
    public void All_fifty_variants_in_both_looks_differ()
    {
        AssertAllDiffer(Targets.Value);
        // Pictures that differ could still carry the same name, so names are compared separately.
        Assert.Equal(Targets.Value.Length, Targets.Value.Select(target => target.Name).Distinct().Count());
    }

    // Targets are painted in bands on several threads; however those are scheduled, the picture must not change.
    [Fact]
    public void A_target_is_painted_the_same_every_time()
    {
        // Kept as the reference for three more paintings of the same variant and look.
        var first = TargetCatalogueArt.Target(16, TargetLook.BlueWood);
        for (var i = 0; i < 3; i++)
            Assert.Equal(first.Pixels, TargetCatalogueArt.Target(16, TargetLook.BlueWood).Pixels);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(50)]
    public void Variants_outside_the_catalogue_are_refused(int variant) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TargetCatalogueArt.Target(variant, TargetLook.Pillow));
}
