/*
 * Checks how the 540 by 960 view is scaled and centred in windows of other shapes, and that a
 * point mapped to the window and back returns to where it was.
 */
using System.Numerics;
using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests;

public sealed class LetterboxTests
{
    private static readonly Vector2 View = new(540, 960);

    /// <summary>
    /// The smaller of the two ratios is the scale. For 800 by 900 that is 900 / 960 = 0.9375, so
    /// the view is 506.25 wide and the side margin of 146.875 is cut to the whole pixel 146.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        // window width, height → scale, offset x, offset y
        { 540, 960, 1f, 0f, 0f },
        { 1080, 960, 1f, 270f, 0f },
        { 540, 1920, 1f, 0f, 480f },
        { 1080, 1920, 2f, 0f, 0f },
        { 800, 900, 0.9375f, 146f, 0f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_view_fits_centred_and_the_pointer_maps_back_into_view_pixels(float width, float height, float scale, float x, float y)
    {
        var box = Letterbox.Fit(new Vector2(width, height), View);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
        var bottomRight = box.ToWindow(View);
        Assert.True(bottomRight.X <= width + 0.01f && bottomRight.Y <= height + 0.01f);
        var press = new Vector2(270, 700);
        var back = box.ToView(box.ToWindow(press));
        Assert.Equal(press.X, back.X, 3);
        Assert.Equal(press.Y, back.Y, 3);
    }
}
