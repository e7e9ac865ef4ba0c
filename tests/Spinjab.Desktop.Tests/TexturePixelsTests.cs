using Spinjab.Desktop.Window;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Tests;

public class TexturePixelsTests
{
    [Fact]
    public void A_side_of_a_power_of_two_gets_copies_of_its_last_texels_and_the_picture_itself_stays_where_it_was()
    {
        // 2×1: both sides are powers of two (1 is too), so the texture is 3×3.
        var picture = new Picture("two", () => new Picture("two", 2, 1, [200, 100, 50, 255, 10, 20, 30, 255]));

        var pixels = TexturePixels.Of(picture, mipmapped: false);

        Assert.Equal((3, 3), (pixels.Width, pixels.Height));
        byte[] row = [200, 100, 50, 255, 10, 20, 30, 255, 10, 20, 30, 255];
        Assert.Equal([.. row, .. row, .. row], pixels.Bytes);
    }

    [Fact]
    public void Other_sizes_are_uploaded_as_they_are_premultiplied_with_their_mipmaps()
    {
        var rgba = Enumerable.Range(0, 3 * 5 * 4).Select(i => (byte)(i * 4)).ToArray();
        var premultiplied = (byte[])rgba.Clone();
        PremultipliedAlpha.Apply(premultiplied);
        var picture = new Picture("odd", 3, 5, rgba);

        var pixels = TexturePixels.Of(picture, mipmapped: true);

        Assert.Equal((3, 5, 3), (pixels.Width, pixels.Height, pixels.Levels));
        Assert.Equal(premultiplied, pixels.Bytes[..premultiplied.Length]);
    }
}
