using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests;

public class TextureFormTests
{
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

    [Theory]
    [InlineData(true, false, 1f, false)]
    [InlineData(true, false, 0.5f, true)]
    [InlineData(true, false, 0.2f, false)]
    [InlineData(false, false, 0.3f, false)]
    [InlineData(false, true, 0.3f, true)]
    [InlineData(false, false, 0.5f, true)]
    public void A_texture_serves_a_size_it_draws_as_well_as_the_form_made_for_it(bool halved, bool mipmapped, float drawnScale, bool serves) =>
        Assert.Equal(serves, new TextureForm(halved, mipmapped).Serves(drawnScale));
}
