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

        var chain = MipmapChain.Build(picture, 3, 2, out var levels);

        Assert.Equal(2, levels);
        Assert.Equal(picture, chain[..24]);
        Assert.Equal([100, 50, 20, 128], chain[24..]);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(540, 540, 10)]
    [InlineData(48, 192, 8)]
    public void A_chain_holds_every_level_one_after_the_other(int width, int height, int expectedLevels)
    {
        var chain = MipmapChain.Build(new byte[width * height * 4], width, height, out var levels);

        var size = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            size += w * h * 4;
        Assert.Equal(expectedLevels, levels);
        Assert.Equal(size, chain.Length);
    }
}
