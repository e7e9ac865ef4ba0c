/*
 * Checks the chain of ever smaller pictures that MipmapChain.Build packs into one byte array,
 * starting with the full-size picture, for both its pixel values and its length.
 */
using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests;

public class MipmapChainTests
{
    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_one_above_down_to_one_pixel()
    {
        byte[] picture =
        [
            0, 0, 0, 0, 200, 100, 40, 255, 10, 10, 10, 10,
            100, 50, 20, 128, 100, 50, 20, 128, 10, 10, 10, 10,
        ];

        // The 3 by 2 picture takes 24 bytes, and halving gives a single pixel, so the odd third
        // column is left out. Its alpha is (0 + 255 + 128 + 128) / 4 = 127.75, rounded to 128.
        var chain = MipmapChain.Build(picture, 3, 2, bytesPerPixel: 4, out var levels);

        Assert.Equal(2, levels);
        Assert.Equal(picture, chain[..24]);
        Assert.Equal([100, 50, 20, 128], chain[24..]);
    }

    [Fact]
    public void A_gray_and_alpha_level_averages_each_of_its_two_channels()
    {
        byte[] atlas = [0, 0, 255, 255, 100, 200, 10, 20];

        var chain = MipmapChain.Build(atlas, 2, 2, bytesPerPixel: 2, out _);

        // The channels average to 365 / 4 = 91.25 and 475 / 4 = 118.75, which round to 91 and 119.
        Assert.Equal([91, 119], chain[8..]);
    }

    [Theory]
    [InlineData(1, 1, 4, 1)]
    [InlineData(540, 540, 4, 10)]
    [InlineData(48, 192, 4, 8)]
    [InlineData(2048, 1024, 2, 12)]
    public void A_chain_holds_every_level_one_after_the_other(int width, int height, int bytesPerPixel, int expectedLevels)
    {
        var chain = MipmapChain.Build(new byte[width * height * bytesPerPixel], width, height, bytesPerPixel, out var levels);

        var size = 0;
        // The shorter side stops at 1 while the longer one goes on halving: 48 by 192 passes
        // through 1 by 4 and 1 by 2 on its way to 1 by 1, eight levels in all.
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            size += w * h * bytesPerPixel;
        Assert.Equal(expectedLevels, levels);
        Assert.Equal(size, chain.Length);
    }
}
