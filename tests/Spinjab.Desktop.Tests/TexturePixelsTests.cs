/*
 * Checks how TexturePixels.Of turns a picture into the bytes of a texture: a side that is a power
 * of two is padded, colours are premultiplied, and the TextureForm may ask for halving or mipmaps.
 * The tests build small pictures and compare the size and bytes that come out with expected ones.
 * The last test also follows a picture's array through PixelBuffers, so the order of its steps
 * matters.
 */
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

        var pixels = TexturePixels.Of(picture, new TextureForm(Halved: false, Mipmapped: false));

        Assert.Equal((3, 3), (pixels.Width, pixels.Height));
        byte[] row = [200, 100, 50, 255, 10, 20, 30, 255, 10, 20, 30, 255];
        Assert.Equal([.. row, .. row, .. row], pixels.Bytes);
    }

    [Fact]
    public void Other_sizes_are_uploaded_as_they_are_premultiplied_with_their_mipmaps()
    {
        // The largest value is 59 × 4 = 236, so no byte wraps, and alpha runs from 12 to 236, so
        // premultiplying really changes the colours.
        var rgba = Enumerable.Range(0, 3 * 5 * 4).Select(i => (byte)(i * 4)).ToArray();
        // Apply works in place, so it gets a copy; the picture must still hold the plain colours
        // when Of reads it.
        var premultiplied = (byte[])rgba.Clone();
        PremultipliedAlpha.Apply(premultiplied);
        var picture = new Picture("odd", 3, 5, rgba);

        var pixels = TexturePixels.Of(picture, TextureForm.Ahead);

        // Three levels: 3×5, then 1×2, then 1×1, each side halved and rounded down but not below
        // 1.
        Assert.Equal((3, 5, 3), (pixels.Width, pixels.Height, pixels.Levels));
        // The full-size level comes first, so its 60 bytes are compared and the smaller levels
        // after them are left out.
        Assert.Equal(premultiplied, pixels.Bytes[..premultiplied.Length]);
    }

    [Fact]
    public void A_halved_picture_is_each_two_by_two_block_averaged_in_its_place()
    {
        // 6×6, opaque, each row the same: the halves are 3×3, the average of each column pair.
        byte[] row = [0, 0, 0, 255, 40, 0, 0, 255, 80, 0, 0, 255, 120, 0, 0, 255, 200, 0, 0, 255, 240, 0, 0, 255];
        var picture = new Picture("wide", 6, 6, [.. Enumerable.Repeat(row, 6).SelectMany(bytes => bytes)]);

        var pixels = TexturePixels.Of(picture, new TextureForm(Halved: true, Mipmapped: false));

        Assert.Equal((3, 3), (pixels.Width, pixels.Height));
        // (0 + 40) / 2 = 20, (80 + 120) / 2 = 100 and (200 + 240) / 2 = 220.
        byte[] half = [20, 0, 0, 255, 100, 0, 0, 255, 220, 0, 0, 255];
        Assert.Equal([.. half, .. half, .. half], pixels.Bytes);
    }

    [Fact]
    public void Pixels_handed_over_go_back_once_readied_and_the_picture_asked_again_is_made_again_never_read_from_the_array_given_back()
    {
        // A size no other test readies, so the array given back is the very one the next reader of that size takes.
        const int width = 7, height = 9;
        byte[] pixel = [0x11, 0x11, 0x11, 255];
        var made = 0;
        var picture = new Picture("own", () =>
        {
            made++;
            return new Picture("own", width, height, [.. Enumerable.Repeat(pixel, width * height).SelectMany(bytes => bytes)]);
        });

        var texture = TexturePixels.Of(picture, new TextureForm(Halved: true, Mipmapped: false));
        var another = PixelBuffers.Rent(width * height * 4);
        // Were the picture still reading the array it gave back, its pixels would now show 0x22
        // instead of 0x11.
        Array.Fill(another, (byte)0x22);

        // 7 halves to 3 and 9 to 4; 4 is a power of two, so a padding row makes it 5.
        Assert.Equal((3, 5), (texture.Width, texture.Height));
        Assert.Equal(Enumerable.Repeat(pixel, 3 * 5).SelectMany(bytes => bytes), texture.Bytes);
        Assert.Equal(Enumerable.Repeat(pixel, width * height).SelectMany(bytes => bytes), picture.Pixels);
        Assert.NotSame(another, picture.Pixels);
        // Once for the texture and once for the first read of Pixels above; the second read makes
        // nothing new.
        Assert.Equal(2, made);
    }
}
