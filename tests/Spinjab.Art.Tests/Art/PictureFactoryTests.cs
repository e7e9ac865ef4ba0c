/*
 * Calls the factories that paint the game's pictures and checks what comes out: size, density and
 * pivot, the alpha at telling pixels, and that repeated or parallel painting gives identical
 * bytes. Most tests call a factory directly, while the size test takes its factories from a table.
 * Pixels are read as four bytes each, row by row with alpha last, through the two helpers at the
 * end of the class.
 */
using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Rendering;

namespace Spinjab.Tests.Content.Art;

public class PictureFactoryTests
{
    /// <summary>
    /// Each row holds a function rather than a picture, so painting happens inside the test and a
    /// failure belongs to its own case. Buttons and panels are given in view units and come out at
    /// two pixels a unit: 90.5 × 41 becomes 181 × 82. The background has a lower density than the
    /// rest, 48 pixels a unit against 192.
    /// </summary>
    public static TheoryData<string, Func<Picture>, int, int, float> Factories => new()
    {
        { "background", BackgroundArt.Night, 270, 480, 48f },
        { "pillow target", () => TargetArt.Target(TargetLook.Pillow), 540, 540, 192f },
        { "blue wood target", () => TargetArt.Target(TargetLook.BlueWood), 540, 540, 192f },
        { "knife", () => KnifeArt.Knife(KnifeLook.Classic, "knife"), 48, 192, 192f },
        { "shell", ShellArt.Shell, 128, 128, 192f },
        { "soft dot", ParticleArt.SoftDot, 32, 32, 192f },
        { "wood chip", () => ParticleArt.WoodChip(TargetLook.Pillow), 40, 28, 192f },
        { "button", () => ButtonArt.Button(ButtonColor.Green, 240f, 80f), 480, 160, 192f },
        { "odd-sized button", () => ButtonArt.Button(ButtonColor.Pink, 90.5f, 41f), 181, 82, 192f },
        { "panel", () => PanelArt.Panel(440f, 300f), 880, 600, 192f },
        { "title emblem", TitleArt.Emblem, 720, 560, 192f },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void Each_picture_has_its_documented_size_density_and_centred_pivot(string _, Func<Picture> make, int width, int height, float pixelsPerUnit)
    {
        var picture = make();

        Assert.Equal((width, height, pixelsPerUnit), (picture.Width, picture.Height, picture.PixelsPerUnit));
        Assert.Equal(new Vector2(0.5f, 0.5f), picture.Pivot);
    }

    [Fact]
    public void The_background_fills_the_view_exactly()
    {
        var picture = BackgroundArt.Night();

        // At 48 pixels a unit, 270 × 480 pixels make 5.625 × 10 units, which must equal the 540 ×
        // 960 view exactly.
        Assert.Equal(new Vector2(540f, 960f) / ArtDensity.ViewPixelsPerUnit, picture.WorldSize);
        Assert.All(Alphas(picture), alpha => Assert.Equal(255, alpha));
    }

    [Theory]
    [InlineData(TargetLook.Pillow)]
    [InlineData(TargetLook.BlueWood)]
    public void A_target_is_a_disc_that_reaches_the_edges_of_its_picture(TargetLook look)
    {
        var picture = TargetArt.Target(look);
        var middle = TargetArt.Size / 2;

        // Points at the middle, near the left edge and near the bottom edge must be solid, while
        // two opposite corners must be clear. In a picture 540 wide the corners are about 381
        // pixels from the centre, well outside a disc of radius 270.
        Assert.Equal(255, AlphaAt(picture, middle, middle));
        Assert.Equal(255, AlphaAt(picture, 3, middle));
        Assert.Equal(255, AlphaAt(picture, middle, TargetArt.Size - 4));
        Assert.Equal(0, AlphaAt(picture, 0, 0));
        Assert.Equal(0, AlphaAt(picture, TargetArt.Size - 1, TargetArt.Size - 1));
    }

    [Fact]
    public void A_knife_points_up_with_its_tip_at_the_top_edge()
    {
        var picture = KnifeArt.Knife(KnifeLook.Classic, "knife");

        // Column 23 is just left of the middle of a picture 48 wide. The tip is narrow there, so
        // its alpha need only pass 200, while the blade at row 60 must be fully solid.
        Assert.True(AlphaAt(picture, 23, 3) > 200);
        Assert.True(AlphaAt(picture, 23, 60) == 255);
        // Columns 2 and 45 mirror each other across the 48 columns, so both sides of the blade are
        // checked.
        Assert.Equal(0, AlphaAt(picture, 2, 40));
        Assert.Equal(0, AlphaAt(picture, 45, 40));
    }

    [Fact]
    public void The_icon_comes_square_at_each_half_size_from_256_down_to_16_with_nothing_cut_off_at_its_edges()
    {
        var icons = TitleArt.Icons();

        Assert.Equal([256, 128, 64, 32, 16], icons.Select(icon => icon.Width));
        // The edge walk below uses one index for rows and columns, so it relies on the icons being
        // square.
        Assert.All(icons, icon => Assert.Equal(icon.Width, icon.Height));
        var largest = icons[0];
        Assert.Equal(255, AlphaAt(largest, 128, 128));
        // Each step checks one pixel on all four edges of the largest icon; paint on any of them
        // would mean that the drawing runs past the frame.
        for (var i = 0; i < largest.Width; i++)
        {
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(i, 0), (i, largest.Height - 1), (0, i), (largest.Width - 1, i)])
                Assert.True(AlphaAt(largest, x, y) == 0, $"the icon is cut off at ({x}, {y})");
        }
    }

    [Fact]
    public void Pictures_are_the_same_every_time_they_are_made()
    {
        // Both sides are painted afresh and compared byte by byte, so anything random or left over
        // from an earlier painting would show.
        Assert.Equal(TargetArt.Target(TargetLook.Pillow).Pixels, TargetArt.Target(TargetLook.Pillow).Pixels);
        Assert.Equal(TitleArt.Emblem().Pixels, TitleArt.Emblem().Pixels);
    }

    [Fact]
    public void Pictures_made_on_many_threads_at_once_match_those_made_one_at_a_time()
    {
        Func<Picture>[] factories = [() => TargetArt.Target(TargetLook.BlueWood), ShellArt.Shell, () => PanelArt.Panel(200f, 160f), () => KnifeArt.Knife(KnifeLook.Classic, "knife")];
        // The reference pictures are painted one after another before any parallel work starts.
        var expected = factories.Select(make => make().Pixels).ToArray();
        var made = new byte[factories.Length * 4][];

        // The 16 jobs paint each of the four pictures four times, with neighbouring indices taking
        // different factories. Each job writes only its own slot, so the array needs no lock.
        Parallel.For(0, made.Length, i => made[i] = factories[i % factories.Length]().Pixels);

        for (var i = 0; i < made.Length; i++)
            Assert.Equal(expected[i % factories.Length], made[i]);
    }

    [Fact]
    public void The_two_target_looks_differ()
    {
        Assert.NotEqual(TargetArt.Target(TargetLook.Pillow).Pixels, TargetArt.Target(TargetLook.BlueWood).Pixels);
        // The names must differ as well as the pixels, so the two looks can be told apart without
        // comparing images.
        Assert.NotEqual(TargetArt.Target(TargetLook.Pillow).Name, TargetArt.Target(TargetLook.BlueWood).Name);
    }

    private static byte AlphaAt(Picture picture, int x, int y) => picture.Pixels[(y * picture.Width + x) * 4 + 3];

    /// <summary>
    /// Yields the alpha bytes lazily, starting at index 3 and stepping over the three colour bytes
    /// of the next pixel.
    /// </summary>
    private static IEnumerable<byte> Alphas(Picture picture)
    {
        for (var i = 3; i < picture.Pixels.Length; i += 4)
            yield return picture.Pixels[i];
    }
}
