/*
 * Checks the boss pictures and their backgrounds for each name in BossArt.Names: that a boss fills
 * the target's disc without spilling over, that a background is opaque and of the right size, and
 * that no two within either set look alike. The frame, opacity and difference checks come from
 * CataloguePictures through the static using.
 */
using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Rendering;
using static Spinjab.Tests.Content.Catalogue.CataloguePictures;

namespace Spinjab.Tests.Content.Catalogue;

public class BossArtTests
{
    /// <summary>
    /// The cases are spread from the catalogue's own list, so a newly added boss is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Names => [.. BossArt.Names];

    // A boss turns in the target's place and takes its collider, so its body must fill the frame and stay inside the
    // disc; a fish's tail and spines may leave gaps at the rim, but not much of one.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_boss_is_a_round_body_filling_the_target_frame(string name)
    {
        var boss = BossArt.Boss(name);

        AssertFrame(boss, TargetArt.Size, TargetArt.Size, ArtDensity.PixelsPerUnit);
        var centre = new Vector2(TargetArt.Size * 0.5f);
        var (inside, solid) = (0, 0);
        // The bounds start inside out, with the minimums at the frame size and the maximums at 0,
        // so the first solid pixel sets them.
        var (left, right, top, bottom) = (TargetArt.Size, 0, TargetArt.Size, 0);
        for (var y = 0; y < TargetArt.Size; y++)
        {
            for (var x = 0; x < TargetArt.Size; x++)
            {
                var alpha = AlphaAt(boss, x, y);
                // Distance is measured from the pixel's centre, hence the half added to each
                // coordinate.
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                // The 1.5 pixels beyond the radius leave room for a smoothed rim; pixels in that
                // band are not counted as inside either.
                if (distance > TargetArt.Radius + 1.5f)
                    Assert.True(alpha == 0, $"{name} is painted outside its disc at ({x}, {y}).");
                if (distance < TargetArt.Radius)
                {
                    inside++;
                    // A pixel counts as solid when it is more than half opaque, so faint edges do
                    // not help to fill the disc.
                    solid += alpha > 127 ? 1 : 0;
                }
                if (alpha > 127)
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        Assert.True(solid > inside * 0.8f, $"{name} covers only {solid * 100 / inside}% of its disc.");
        // Coverage alone could pass with one side cut short, so the solid pixels must also span
        // 95% of the frame both ways.
        Assert.True(right - left > TargetArt.Size * 0.95f && bottom - top > TargetArt.Size * 0.95f, $"{name} does not reach across its frame.");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_boss_background_fills_the_view(string name)
    {
        var background = BossArt.Background(name);

        AssertFrame(background, BackgroundArt.Width, BackgroundArt.Height, BackgroundArt.PixelsPerUnit);
        AssertOpaque(background);
    }

    [Fact]
    public void Every_boss_and_every_boss_background_is_its_own()
    {
        // Bosses are compared with bosses and backgrounds with backgrounds, by pixel fingerprint;
        // the two sets are not compared with each other.
        AssertAllDiffer([.. BossArt.Names.Select(BossArt.Boss)]);
        AssertAllDiffer([.. BossArt.Names.Select(BossArt.Background)]);
    }

    [Fact]
    public void A_boss_is_painted_the_same_every_time() =>
        Assert.Equal(BossArt.Boss("Stone").Pixels, BossArt.Boss("Stone").Pixels);

    [Theory]
    [InlineData("seashell")]
    [InlineData("")]
    [InlineData("Knife")]
    public void Names_are_matched_exactly(string name)
    {
        // Assert.Throws accepts only this exact exception type, so a derived one such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => BossArt.Boss(name));
        Assert.Throws<ArgumentException>(() => BossArt.Background(name));
    }
}
