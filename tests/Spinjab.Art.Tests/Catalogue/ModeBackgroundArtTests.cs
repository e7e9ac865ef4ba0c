/*
 * Checks that the seven mode backgrounds have the view's size and density, are opaque and differ
 * from one another, and that the indexes next to the range 0 to 6 throw.
 */
using Spinjab.Content.Art;
using static Spinjab.Tests.Content.Catalogue.CataloguePictures;

namespace Spinjab.Tests.Content.Catalogue;

public class ModeBackgroundArtTests
{
    [Fact]
    public void Every_mode_has_its_own_background_filling_the_view()
    {
        Assert.Equal(7, ModeBackgroundArt.Count);
        var backgrounds = Enumerable.Range(0, ModeBackgroundArt.Count).Select(ModeBackgroundArt.Background).ToArray();

        foreach (var background in backgrounds)
        {
            AssertFrame(background, BackgroundArt.Width, BackgroundArt.Height, BackgroundArt.PixelsPerUnit);
            AssertOpaque(background);
        }
        AssertAllDiffer(backgrounds);
        // Both sides are painted anew, so equal pixels show that painting mode 4 is repeatable.
        Assert.Equal(ModeBackgroundArt.Background(4).Pixels, ModeBackgroundArt.Background(4).Pixels);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void Modes_outside_the_game_are_refused(int mode) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ModeBackgroundArt.Background(mode));
}
