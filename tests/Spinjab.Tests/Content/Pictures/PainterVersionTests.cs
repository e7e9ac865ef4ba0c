using Spinjab.Content.Art;
using Spinjab.Content.Pictures;

namespace Spinjab.Tests.Content.Pictures;

public class PainterVersionTests
{
    private static class RedDot
    {
        public const int Size = 8;

        public static byte[] Paint() => [255, 0, 0, Size];
    }

    private static class BlueDot
    {
        public const int Size = 8;

        public static byte[] Paint() => [0, 0, 255, Size];
    }

    private static class LargerRedDot
    {
        public const int Size = 9;

        public static byte[] Paint() => [255, 0, 0, Size];
    }

    [Fact]
    public void The_version_changes_when_a_painters_code_or_constants_change_and_only_then()
    {
        var red = PainterVersion.Of([typeof(RedDot)]);

        Assert.Equal(red, PainterVersion.Of([typeof(RedDot)]));
        Assert.NotEqual(red, PainterVersion.Of([typeof(BlueDot)]));
        Assert.NotEqual(red, PainterVersion.Of([typeof(LargerRedDot)]));
        Assert.NotEqual(red, PainterVersion.Of([typeof(RedDot), typeof(BlueDot)]));
    }

    [Fact]
    public void The_games_version_covers_the_art_library_and_the_recipes()
    {
        var covered = PainterVersion.PaintingTypes().ToHashSet();

        Assert.Contains(typeof(KnifeArt), covered);
        Assert.Contains(typeof(Spinjab.Content.Art.Painting.Canvas), covered);
        Assert.Contains(typeof(Spinjab.Content.Art.Catalogue.KnifePainter), covered);
        Assert.Contains(typeof(Spinjab.Content.GameArt), covered);
        Assert.Contains(typeof(Spinjab.Content.HomeArtSizes), covered);
        Assert.Contains(typeof(Spinjab.Ads.HouseAdArt), covered);
        Assert.Equal(ContentHash.Size, PainterVersion.Game.Length);
    }
}
