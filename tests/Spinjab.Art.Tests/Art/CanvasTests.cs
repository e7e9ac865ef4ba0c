/*
 * Paints simple shapes onto small canvases and compares the resulting float pixels with values
 * worked out by geometry, such as covered areas, gradient positions and blend results. The tests
 * read the pixel buffer directly, as rows of four floats per pixel with alpha last, or convert it
 * with ToPicture and check the bytes. Summed alpha serves as a measure of area, because a fully
 * covered opaque pixel adds 1 and a partly covered one adds its fraction. The last two tests paint
 * between ScratchMemory.BeginBurst and EndBurst, where canvases may be lent memory used before,
 * and end the burst in a finally block.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Tests.Content.Art;

public class CanvasTests
{
    /// <summary>
    /// On a canvas 3 wide, pixel (1, 1) has its alpha at (1 * 3 + 1) * 4 + 3 = 19.
    /// </summary>
    private static float Alpha(Canvas canvas, int x, int y) => canvas.Pixels[(y * canvas.Width + x) * 4 + 3];

    /// <summary>
    /// Gives the painted area in pixels when the paint is opaque and nothing overlaps the canvas
    /// edge; with weaker paint it gives the area times the alpha.
    /// </summary>
    private static float TotalAlpha(Canvas canvas)
    {
        var sum = 0f;
        for (var i = 3; i < canvas.Pixels.Length; i += 4)
            sum += canvas.Pixels[i];
        return sum;
    }

    /// <summary>
    /// The float picks the shape in the test's switch; the string only labels the case in the
    /// test's name.
    /// </summary>
    public static TheoryData<string, float> HalfCoveredPixels => new()
    {
        { "left half", 0f },
        { "top half", 1f },
        { "diagonal half", 2f },
    };

    [Theory]
    [MemberData(nameof(HalfCoveredPixels))]
    public void A_pixel_half_covered_gets_half_its_alpha(string _, float which)
    {
        using var canvas = new Canvas(3, 3);
        // Each shape covers half of pixel (1, 1): 0.5 × 1, 1 × 0.5, or a right triangle with both
        // legs 1 long, whose area is 0.5.
        var shape = which switch
        {
            0f => Shape.Rectangle(1f, 1f, 0.5f, 1f),
            1f => Shape.Rectangle(1f, 1f, 1f, 0.5f),
            _ => Shape.Polygon(new Vector2(1f, 1f), new Vector2(2f, 1f), new Vector2(1f, 2f)),
        };

        canvas.Fill(shape, Color.White);

        Assert.Equal(0.5f, Alpha(canvas, 1, 1), 0.04f);
        // The shapes span x from 1 to at most 2, so they only touch the pixels on either side,
        // which must stay at exactly zero.
        Assert.Equal(0f, Alpha(canvas, 0, 1));
        Assert.Equal(0f, Alpha(canvas, 2, 1));
    }

    /// <summary>
    /// The areas follow from geometry. The rounded rectangle is 40 × 30 less (4 − π) × 8² for its
    /// corners; the nested squares give 1600 when the inner one counts as filled and 1600 − 400
    /// when it is a hole. The line is 40 × 6 plus two half discs of radius 3. The outline straddles
    /// the 32-wide square's edge, so it is 36² − 28², less its rounded outer corners of radius 2.
    /// NaN marks the bend, which is checked against a range instead.
    /// </summary>
    public static TheoryData<string, Shape, FillRule, float> ShapesWithKnownAreas => new()
    {
        { "circle", Shape.Circle(new Vector2(32f, 32f), 20f), FillRule.NonZero, MathF.PI * 400f },
        { "ellipse", Shape.Ellipse(new Vector2(32f, 32f), new Vector2(25f, 10f)), FillRule.NonZero, MathF.PI * 250f },
        { "ring", Shape.Ring(new Vector2(32f, 32f), 20f, 12f), FillRule.NonZero, MathF.PI * (400f - 144f) },
        { "rounded rectangle", Shape.RoundedRectangle(10f, 10f, 40f, 30f, 8f), FillRule.NonZero, 1200f - (4f - MathF.PI) * 64f },
        { "half disc", Shape.Arc(new Vector2(32f, 32f), 20f, 0f, 180f, 180f), FillRule.NonZero, MathF.PI * 200f },
        { "concave L", Shape.Polygon(new Vector2(10f, 10f), new Vector2(40f, 10f), new Vector2(40f, 20f), new Vector2(20f, 20f), new Vector2(20f, 50f), new Vector2(10f, 50f)), FillRule.EvenOdd, 300f + 300f },
        { "nested squares, non-zero", Shape.Rectangle(10f, 10f, 40f, 40f) + Shape.Rectangle(20f, 20f, 20f, 20f), FillRule.NonZero, 1600f },
        { "nested squares, even-odd", Shape.Rectangle(10f, 10f, 40f, 40f) + Shape.Rectangle(20f, 20f, 20f, 20f), FillRule.EvenOdd, 1200f },
        { "line with round ends", Shape.Line(new Vector2(10f, 30f), new Vector2(50f, 30f), 6f), FillRule.NonZero, 240f + MathF.PI * 9f },
        { "sharp bend, no gap at the corner", Shape.Stroke([new Vector2(10f, 50f), new Vector2(32f, 10f), new Vector2(54f, 50f)], 6f), FillRule.NonZero, float.NaN },
        { "square outline", Shape.Rectangle(16f, 16f, 32f, 32f).Outline(4f), FillRule.NonZero, 36f * 36f - 28f * 28f - (4f - MathF.PI) * 4f },
    };

    [Theory]
    [MemberData(nameof(ShapesWithKnownAreas))]
    public void A_fill_covers_the_shapes_area(string _, Shape shape, FillRule rule, float area)
    {
        using var canvas = new Canvas(64, 64);

        canvas.Fill(shape, Color.White, rule);

        // NaN equals nothing, not even itself, so the marker has to be found with IsNaN.
        if (float.IsNaN(area))
        {
            // Two strokes of length √(22² + 40²) meeting at a point: their union, less the overlap at the bend, plus the ends.
            var leg = MathF.Sqrt(22f * 22f + 40f * 40f);
            // A leg is about 45.65 long, so the two cover about 547.8 before overlap and ends, and
            // the accepted range is roughly 522.8 to 576.1.
            Assert.InRange(TotalAlpha(canvas), 2f * leg * 6f - 25f, 2f * leg * 6f + MathF.PI * 9f);
            // The pixel's centre is 4.5 below the bend and about 1.7 from the right leg's middle
            // line, within the half width of 3, so it must be solid.
            Assert.Equal(1f, Alpha(canvas, 32, 14), 0.01f);
        }
        else
        {
            // The tolerance is half a percent plus one pixel, so small shapes get some slack too:
            // 1600 may be off by 9.
            Assert.Equal(area, TotalAlpha(canvas), area * 0.005f + 1f);
        }
    }

    [Fact]
    public void A_shape_wholly_outside_the_canvas_changes_nothing()
    {
        using var canvas = new Canvas(16, 16);

        // The four shapes lie past the left, right, top and bottom sides in turn. The third ends
        // exactly at y = 0, so it also shows that an edge shared with the canvas leaves no paint
        // in the first row. The shadow starts 14 pixels below the canvas, well beyond its blur
        // radius of 4.
        canvas.Fill(Shape.Circle(new Vector2(-30f, 8f), 10f), Color.White);
        canvas.Fill(Shape.Rectangle(17f, 0f, 10f, 16f), Color.White);
        canvas.Fill(Shape.Rectangle(0f, -20f, 16f, 20f), Color.White);
        canvas.Shadow(Shape.Rectangle(0f, 30f, 16f, 10f), Color.Black, 4f);

        Assert.All(canvas.Pixels.ToArray(), value => Assert.Equal(0f, value));
    }

    [Fact]
    public void Half_transparent_paint_blends_over_what_is_there()
    {
        using var canvas = new Canvas(2, 1);
        var all = Shape.Rectangle(0f, 0f, 2f, 1f);
        canvas.Fill(all, Color.Black);

        canvas.Fill(all, Color.White.WithAlpha(0.5f));

        // White at half alpha over opaque black gives 1 × 0.5 + 0 × 0.5 = 0.5 in each colour, and
        // alpha 0.5 + 1 × 0.5 = 1. These values are exact in binary, so no tolerance is needed.
        Assert.Equal([0.5f, 0.5f, 0.5f, 1f], canvas.Pixels[..4].ToArray());
    }

    [Fact]
    public void A_clip_limits_drawing_to_its_shape_until_it_is_disposed()
    {
        using var canvas = new Canvas(20, 20);
        var everything = Shape.Rectangle(0f, 0f, 20f, 20f);

        using (canvas.Clip(Shape.Rectangle(5f, 5f, 10f, 10f)))
        {
            // A nested clip narrows the one around it: x from 10 to 15 and y from 5 to 15 remain,
            // which is 50 pixels.
            using (canvas.Clip(Shape.Rectangle(10f, 0f, 10f, 20f)))
                canvas.Fill(everything, Color.White);
        }
        var insideBoth = Alpha(canvas, 12, 12);
        var insideOuterOnly = Alpha(canvas, 7, 7);
        // This square lies outside both clips, so it appears only if disposing them restored
        // unclipped drawing.
        canvas.Fill(Shape.Rectangle(0f, 0f, 2f, 2f), Color.White);

        Assert.Equal(1f, insideBoth);
        Assert.Equal(0f, insideOuterOnly);
        Assert.Equal(1f, Alpha(canvas, 0, 0));
        // The total catches paint that leaked anywhere else: 50 pixels through the clips plus the
        // 2 × 2 square.
        Assert.Equal(50f + 4f, TotalAlpha(canvas), 0.01f);
    }

    [Fact]
    public void A_transform_moves_the_shape_and_its_paint_together()
    {
        using var plain = new Canvas(40, 10);
        using var moved = new Canvas(40, 10);
        var paint = new LinearGradientPaint(new Vector2(0f, 0f), new Vector2(10f, 0f),
            new GradientStop(0f, Color.FromHex(0xFF0000)), new GradientStop(1f, Color.FromHex(0x0000FF)));
        var shape = Shape.Rectangle(0f, 0f, 10f, 10f);

        plain.Fill(shape, paint);
        // If the gradient stayed in canvas coordinates, the shape at x from 20 to 30 would lie
        // past its end and come out all blue.
        using (moved.Transformed(Matrix3x2.CreateTranslation(20f, 0f)))
            moved.Fill(shape, paint);

        // Row 5 is compared channel by channel with the same row 20 pixels to the right; the match
        // must be exact, as a whole-pixel move needs no resampling.
        for (var x = 0; x < 10; x++)
        {
            for (var channel = 0; channel < 4; channel++)
                Assert.Equal(plain.Pixels[(5 * 40 + x) * 4 + channel], moved.Pixels[(5 * 40 + x + 20) * 4 + channel]);
        }
        Assert.Equal(0f, Alpha(moved, 5, 5));
    }

    [Fact]
    public void Gradients_run_from_the_first_colour_to_the_last_and_hold_beyond()
    {
        using var canvas = new Canvas(30, 30);
        var red = Color.FromHex(0xFF0000);
        var blue = Color.FromHex(0x0000FF);
        // The gradient runs from x = 5 to x = 25, which leaves a strip on each side to show that
        // the end colours hold.
        canvas.Fill(Shape.Rectangle(0f, 0f, 30f, 10f), new LinearGradientPaint(new Vector2(5f, 0f), new Vector2(25f, 0f), new GradientStop(0f, red), new GradientStop(1f, blue)));
        canvas.Fill(Shape.Rectangle(0f, 10f, 30f, 20f), new RadialGradientPaint(new Vector2(15f, 20f), 8f, new GradientStop(0f, red), new GradientStop(1f, blue)));

        float Red(int x, int y) => canvas.Pixels[(y * 30 + x) * 4];

        Assert.Equal(1f, Red(0, 5));
        // The centre of pixel 15 is at 15.5, which is 0.525 of the way along, so red is about
        // 0.475.
        Assert.Equal(0.5f, Red(15, 5), 0.03f);
        Assert.Equal(0f, Red(29, 5));
        // Pixel centres again set the ranges: this one is about 0.71 from the middle, or 0.09 of
        // the radius 8, leaving red near 0.91. The next is about 4.53 away, leaving 0.43, and the
        // last is beyond the radius.
        Assert.InRange(Red(15, 20), 0.88f, 1f);
        Assert.InRange(Red(19, 20), 0.4f, 0.6f);
        Assert.Equal(0f, Red(15, 29));
    }

    // The radii cover the full-resolution blur and both coarser grids used for wide blurs.
    [Theory]
    [InlineData(3f)]
    [InlineData(10f)]
    [InlineData(30f)]
    public void A_shadow_is_soft_in_the_offset_place_and_keeps_the_shapes_weight(float radius)
    {
        // The canvas must be wide enough for the widest blur, or weight lost past the edge would
        // fail the total: at radius 30 the shadow is expected to end by about y = 153.
        using var canvas = new Canvas(160, 160);
        var square = Shape.Rectangle(60f, 60f, 40f, 40f);

        canvas.Shadow(square, Color.Black, radius, new Vector2(0f, 8f));

        Assert.Equal(1600f, TotalAlpha(canvas), 1600f * 0.03f);
        // Rows 73 and 102 lie the same distance either side of the moved square's middle line, y = 88.
        Assert.Equal(Alpha(canvas, 80, 73), Alpha(canvas, 80, 102), 0.01f);
        Assert.True(Alpha(canvas, 80, 88) >= Alpha(canvas, 80, 102));
        // The moved square spans y from 68 to 108, so row 108 is the first one outside it and must
        // be partly shaded.
        Assert.InRange(Alpha(canvas, 80, 108), 0.05f, 0.95f);
        // Two pixels past 1.5 radii the shadow must have faded out: row 114 for radius 3, row 155
        // for radius 30.
        Assert.Equal(0f, Alpha(canvas, 80, 108 + (int)(radius * 1.5f) + 2), 0.01f);
    }

    [Fact]
    public void The_picture_has_straight_alpha_and_transparent_pixels_take_their_neighbours_colour()
    {
        using var canvas = new Canvas(3, 1);
        canvas.Fill(Shape.Rectangle(0f, 0f, 1f, 1f), Color.FromHex(0xFF0000, 0.5f));

        var picture = canvas.ToPicture("test", 100f, new Vector2(0.5f, 0f));

        Assert.Equal((3, 1, 100f, new Vector2(0.5f, 0f)), (picture.Width, picture.Height, picture.PixelsPerUnit, picture.Pivot));
        // Red stays at 255 although the paint is half transparent, since straight alpha does not
        // scale the colour.
        Assert.Equal([255, 0, 0], picture.Pixels[..3]);
        Assert.InRange(picture.Pixels[3], 127, 128);
        // The clear pixel beside the red one takes its colour but keeps alpha 0; the pixel two
        // away stays all zero, so the colour spreads by one pixel here.
        Assert.Equal([255, 0, 0, 0], picture.Pixels[4..8]);
        Assert.Equal([0, 0, 0, 0], picture.Pixels[8..12]);
    }

    [Fact]
    public void Halving_averages_each_two_by_two_so_a_lone_pixel_keeps_its_colour_at_a_quarter_of_its_weight()
    {
        using var canvas = new Canvas(4, 2);
        canvas.Fill(Shape.Rectangle(0f, 0f, 2f, 2f), Color.FromHex(0xFF0000));
        canvas.Fill(Shape.Rectangle(3f, 1f, 1f, 1f), Color.White);

        using var half = canvas.Halved();
        var picture = half.ToPicture("half", 100f, new Vector2(0.5f, 0.5f));

        Assert.Equal((2, 1), (half.Width, half.Height));
        Assert.Equal([255, 0, 0, 255], picture.Pixels[..4]);
        Assert.Equal([255, 255, 255], picture.Pixels[4..7]);
        // One opaque pixel in four gives 255 / 4 = 63.75, so either rounding passes, while the
        // colour stays full white because the clear pixels do not darken it.
        Assert.InRange(picture.Pixels[7], 63, 64);
    }

    [Fact]
    public void A_canvas_disposed_twice_lends_its_memory_only_once()
    {
        ScratchMemory.BeginBurst();
        try
        {
            var first = new Canvas(64, 64);
            first.Dispose();
            // If the second call handed the memory back again, the next two canvases could share
            // it, and the paint on one would show in the other.
            first.Dispose();

            using var second = new Canvas(64, 64);
            using var third = new Canvas(64, 64);
            second.Fill(Shape.Rectangle(0f, 0f, 64f, 64f), Color.White);

            Assert.All(third.Pixels.ToArray(), value => Assert.Equal(0f, value));
            Assert.Throws<ObjectDisposedException>(() => first.Fill(Shape.Rectangle(0f, 0f, 1f, 1f), Color.White));
        }
        finally
        {
            // The canvases declared with using inside the try block are disposed before this runs,
            // and the burst ends even when an assertion fails.
            ScratchMemory.EndBurst();
        }
    }

    [Fact]
    public void A_canvas_lent_a_larger_canvas_memory_in_a_burst_of_painting_sees_its_own_size_and_none_of_the_paint()
    {
        ScratchMemory.BeginBurst();
        try
        {
            // The large canvas must be disposed before the small one is made, so that its painted
            // memory is there to be lent.
            using (var large = new Canvas(64, 64))
                large.Fill(Shape.Rectangle(0f, 0f, 64f, 64f), Color.White);

            using var small = new Canvas(16, 8);

            // The small canvas must show 512 floats, not the 16,384 that the large one used.
            Assert.Equal(16 * 8 * 4, small.Pixels.Length);
            Assert.All(small.Pixels.ToArray(), value => Assert.Equal(0f, value));
            Assert.Equal(16 * 8 * 4, small.ToPicture("small", 100f, new Vector2(0.5f, 0.5f)).Pixels.Length);
        }
        finally
        {
            ScratchMemory.EndBurst();
        }
    }
}
