/*
 * Pins how much a screen may change before TileComparison reports it. Each case draws a
 * FixtureScreen, takes it at the compared size and compares it with one shared reference, drawn
 * with the default settings. One test varies the drawing with nothing ignored; the other keeps one
 * change and moves the ignored box.
 */
using Spinjab.Visual;

namespace Spinjab.Visual.Tests;

/// <summary>The tolerance lets a renderer's small differences through and catches the faults a screen can show.</summary>
public class TileComparisonTests
{
    private static readonly RgbPicture Reference = new FixtureScreen().Compared();

    public static TheoryData<string, FixtureScreen, bool> Screens => new()
    {
        { "the same screen", new FixtureScreen(), true },
        { "every pixel 4 levels lighter, and up to 3 more either way", new FixtureScreen(Dimming: 4, Noise: 3), true },
        { "the layout moved by 2 view pixels", new FixtureScreen(Shift: 2), false },
        { "the panel missing", new FixtureScreen(Panel: false), false },
        { "a golden picture in the score box's place", new FixtureScreen(GoldenBox: true), false },
        { "the dimming lighter by 16 levels", new FixtureScreen(Dimming: 16), false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_matches_its_reference_only_when_nothing_but_rendering_noise_changed(string change, FixtureScreen screen, bool matches)
    {
        var comparison = TileComparison.Of(Reference, screen.Compared(), []);

        // The message gives the tile count and the largest difference, which shows how far a
        // failing case lies from the limit.
        Assert.True(comparison.Matches == matches, $"{change}: {comparison.Differing.Count} tiles differ, up to {comparison.Largest:0.0}");
    }

    [Fact]
    public void A_change_inside_an_ignored_box_is_left_out_and_the_same_change_outside_it_is_not()
    {
        var changed = new FixtureScreen(GoldenBox: true).Compared();
        var scoreBox = new IgnoredBox(20, 24, 160, 56, "the score box");
        // This box starts at y 400, well below the score box, which ends at 24 + 56 = 80.
        var elsewhere = new IgnoredBox(20, 400, 160, 56, "another box");

        Assert.True(TileComparison.Of(Reference, changed, [scoreBox]).Matches);
        Assert.False(TileComparison.Of(Reference, changed, [elsewhere]).Matches);
    }
}
