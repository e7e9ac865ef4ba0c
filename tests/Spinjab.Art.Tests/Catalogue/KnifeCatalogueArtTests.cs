/*
 * Checks the catalogue of painted knives: how many there are, how each fills its frame, how far
 * their outlines differ, and which indexes throw. The frame and outline tests read one set of
 * pictures, painted on first use. The repeatability test paints afresh instead, since comparing a
 * shared picture with itself would prove nothing.
 */
using Spinjab.Content.Art;
using Spinjab.Engine.Rendering;
using static Spinjab.Tests.Content.Catalogue.CataloguePictures;

namespace Spinjab.Tests.Content.Catalogue;

public class KnifeCatalogueArtTests
{
    /// <summary>
    /// Static because xUnit builds a new class instance for each test; the Lazy runs the painting
    /// once and both readers get the same array.
    /// </summary>
    private static readonly Lazy<Picture[]> Knives = new(() =>
    {
        var knives = new Picture[KnifeCatalogueArt.Count];
        for (var i = 0; i < knives.Length; i++)
            knives[i] = KnifeCatalogueArt.Knife(i);
        return knives;
    });

    [Fact]
    public void Every_knife_fills_the_knife_frame_from_its_tip_at_the_top_to_its_pommel_at_the_bottom()
    {
        Assert.Equal(114, KnifeCatalogueArt.Count);
        foreach (var knife in Knives.Value)
        {
            AssertFrame(knife, KnifeArt.Width, KnifeArt.Height, ArtDensity.PixelsPerUnit);
            // The upper bound is exclusive, so this reads rows 0 to 4, and one pixel with alpha
            // above 200 is enough.
            Assert.True(MaxAlphaInRows(knife, 0, 5) > 200, $"{knife.Name} does not reach the top edge with its tip.");
            Assert.True(MaxAlphaInRows(knife, KnifeArt.Height - 6, KnifeArt.Height) > 200, $"{knife.Name} does not reach the bottom edge.");
        }
    }

    // A knife that differs from another only in colour would not count as a knife of its own in the shop.
    [Fact]
    public void No_two_knives_share_a_silhouette()
    {
        var silhouettes = Array.ConvertAll(Knives.Value, Silhouette);
        for (var a = 0; a < silhouettes.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a knife with itself: 114 knives
            // make 114 * 113 / 2 = 6441 pairs.
            for (var b = a + 1; b < silhouettes.Length; b++)
            {
                var differing = 0;
                for (var i = 0; i < silhouettes[a].Length; i++)
                {
                    if (silhouettes[a][i] != silhouettes[b][i])
                        differing++;
                }
                Assert.True(differing >= 40, $"Knives {a} and {b} differ in only {differing} pixels of outline.");
            }
        }
    }

    [Fact]
    public void A_knife_is_painted_the_same_every_time()
    {
        Assert.Equal(KnifeCatalogueArt.Knife(45).Pixels, KnifeCatalogueArt.Knife(45).Pixels);
        Assert.Equal("Knife 45", KnifeCatalogueArt.Knife(45).Name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(114)]
    public void Indexes_outside_the_catalogue_are_refused(int index) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => KnifeCatalogueArt.Knife(index));

    /// <summary>
    /// Scans rows from `from` up to but not including `to`; an empty range gives 0.
    /// </summary>
    private static int MaxAlphaInRows(Picture picture, int from, int to)
    {
        var max = 0;
        for (var y = from; y < to; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                max = Math.Max(max, AlphaAt(picture, x, y));
        }
        return max;
    }
}
