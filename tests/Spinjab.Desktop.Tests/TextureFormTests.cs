/*
 * Pins down which texture is made for a picture drawn at a given scale, which scales a texture
 * serves, and how it widens to serve one more. Scales are relative to the full picture, so a
 * halved texture is drawn at twice the scale given.
 */
using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests;

public class TextureFormTests
{
    /// <summary>
    /// At 0.25 a halved texture is drawn at exactly half its size and needs no mipmaps; at 0.2 it
    /// is drawn at 0.4, which does.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(0.7f, false, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.3f, true, false)]
    [InlineData(0.25f, true, false)]
    [InlineData(0.2f, true, true)]
    public void A_picture_drawn_at_half_its_size_or_less_is_halved_and_one_drawn_under_half_its_texture_has_mipmaps(
        float drawnScale, bool halved, bool mipmapped) =>
        Assert.Equal(new TextureForm(halved, mipmapped), TextureForm.For(drawnScale));

    /// <summary>
    /// Halved without mipmaps serves 0.5 but neither 1, which would enlarge it, nor 0.2; at full
    /// size, 0.3 needs mipmaps.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, false)]
    [InlineData(true, false, 0.5f, true)]
    [InlineData(true, false, 0.2f, false)]
    [InlineData(false, false, 0.3f, false)]
    [InlineData(false, true, 0.3f, true)]
    [InlineData(false, false, 0.5f, true)]
    public void A_texture_serves_a_size_it_draws_as_well_as_the_form_made_for_it(bool halved, bool mipmapped, float drawnScale, bool serves) =>
        Assert.Equal(serves, new TextureForm(halved, mipmapped).Serves(drawnScale));

    /// <summary>A picture drawn at two sizes at once settles on one texture that serves both, instead of trading one
    /// texture for the other at every draw.</summary>
    [Theory]
    [InlineData(true, false, 1f, false, true)]
    [InlineData(true, false, 0.4f, true, false)]
    [InlineData(true, false, 0.2f, true, true)]
    [InlineData(false, false, 0.45f, false, true)]
    [InlineData(false, false, 0.7f, false, false)]
    [InlineData(false, true, 0.45f, false, true)]
    public void A_texture_widened_for_another_size_serves_that_size_and_every_size_it_served(bool halved, bool mipmapped, float drawnScale,
        bool widenedHalved, bool widenedMipmapped)
    {
        var form = new TextureForm(halved, mipmapped);
        var widened = form.Widened(drawnScale);

        Assert.Equal(new TextureForm(widenedHalved, widenedMipmapped), widened);
        Assert.True(widened.Serves(drawnScale));
        // Scales the first form did not serve pass unchecked; the list lies on and around the
        // limits 0.25 and 0.5.
        foreach (var served in new[] { 0.1f, 0.2f, 0.25f, 0.3f, 0.45f, 0.5f, 0.7f, 1f, 2f })
            Assert.True(!form.Serves(served) || widened.Serves(served), $"widened no longer serves {served}");
    }
}
