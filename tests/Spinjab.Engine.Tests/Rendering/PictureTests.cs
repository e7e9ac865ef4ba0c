/*
 * Checks when a Picture makes its pixels, who owns them, and how a declared size is held to.
 * Pictures come either from bytes given at once or from a factory that runs on demand, and
 * counters inside the factories show how often they ran. Painted supplies a small known picture
 * throughout.
 */
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Tests.Rendering;

public class PictureTests
{
    /// <summary>
    /// Two pixels side by side, the second with alpha 128, so this picture is not opaque. No pivot
    /// is given, which leaves it centred.
    /// </summary>
    private static Picture Painted(byte shade) => new("painted", 2, 1, [shade, shade, shade, 255, shade, shade, shade, 128], 50f);

    [Fact]
    public void A_picture_made_on_demand_is_made_once_at_the_first_question_even_when_threads_ask_together()
    {
        var made = 0;
        var picture = new Picture("later", () =>
        {
            Interlocked.Increment(ref made);
            // The pause keeps the first making under way while other threads ask, so a missing
            // lock would raise the count above one.
            Thread.Sleep(20);
            return Painted(200);
        });
        Assert.False(picture.IsMade);

        var widths = new int[8];
        Parallel.For(0, widths.Length, i => widths[i] = picture.Width);

        Assert.Equal(1, made);
        Assert.All(widths, width => Assert.Equal(2, width));
        Assert.Equal((1, 50f, (byte)200), (picture.Height, picture.PixelsPerUnit, picture.Pixels[0]));
        Assert.Equal("later", picture.Name);
    }

    [Fact]
    public void A_picture_declared_ahead_is_laid_out_without_being_made()
    {
        var made = 0;
        var picture = new Picture("declared", PictureSize.Centred(2, 1, 50f), () =>
        {
            made++;
            return Painted(200);
        });

        // A declared size is enough to count as made, although no pixels are held yet.
        Assert.Equal((true, false), (picture.IsMade, picture.HoldsPixels));
        // 2 / 50 = 0.04 and 1 / 50 = 0.02 units, worked out from the declaration alone.
        Assert.Equal(new System.Numerics.Vector2(0.04f, 0.02f), picture.WorldSize);
        Assert.Equal(0, made);
        Assert.Equal(200, picture.Pixels[0]);
        Assert.Equal(1, made);
    }

    /// <summary>
    /// Each entry differs from Painted in one respect: width, height, pixels per unit, then pivot.
    /// </summary>
    public static TheoryData<PictureSize> SizesPaintedOtherwise => new()
    {
        PictureSize.Centred(3, 1, 50f),
        PictureSize.Centred(2, 2, 50f),
        PictureSize.Centred(2, 1, 100f),
        new PictureSize(2, 1, 50f, new System.Numerics.Vector2(0.5f, 0f)),
    };

    [Theory]
    [MemberData(nameof(SizesPaintedOtherwise))]
    public void Pixels_made_to_another_size_than_declared_are_an_error_naming_the_picture_and_both_sizes(PictureSize declared)
    {
        var picture = new Picture("declared", declared, () => Painted(200));

        var error = Assert.Throws<InvalidOperationException>(() => picture.Pixels);

        Assert.Contains("'declared'", error.Message);
        Assert.Contains(Painted(200).Size.ToString(), error.Message);
        Assert.Contains(declared.ToString(), error.Message);
    }

    [Fact]
    public void Taken_pixels_are_the_callers_and_a_picture_made_on_demand_makes_them_again_when_asked()
    {
        var made = 0;
        // The shade tells the makings apart: the first gives 100, the second 101.
        var later = new Picture("later", () => Painted((byte)(100 + made++)));
        var given = Painted(50);

        var taken = later.TakePixels();
        taken[0] = 0;
        var copy = given.TakePixels();
        copy[0] = 0;

        Assert.Equal(101, later.Pixels[0]);
        Assert.NotSame(taken, later.Pixels);
        // Pixels was read twice above, yet only the taking and the first read ran the factory, so
        // pixels made for reading are kept.
        Assert.Equal(2, made);
        // A picture given its bytes has no factory to run again, so taking must hand out a copy.
        Assert.Equal(50, given.Pixels[0]);
    }

    [Fact]
    public void Opacity_is_read_from_the_alpha_of_every_pixel()
    {
        Assert.False(Painted(10).IsOpaque);
        Assert.True(new Picture("solid", 1, 1, [0, 0, 0, 255]).IsOpaque);
    }
}
