/*
 * Checks the queue that has pixels made for wanted pictures and hands the finished ones over frame
 * by frame within a byte budget. Want starts the making through the function given to the
 * constructor, and UploadReady, called once a frame, passes on what is ready in the order it was
 * asked for. The tests decide when a making ends by the task they return: finished, pending or
 * failed. Frames turns the uploads into one string of names per frame, which the tests compare.
 */
using Spinjab.Desktop.Window;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Tests;

public class UploadQueueTests
{
    private static readonly TextureForm Whole = new(Halved: false, Mipmapped: false);

    private static Picture Named(string name) => new(name, () => new Picture(name, 1, 1, [0, 0, 0, 255]));

    // The pixels made for a picture carry its name's first letter, so a mix-up shows.
    private static TexturePixels PixelsOf(Picture picture, int bytes)
    {
        // Pictures differ here in the array's length alone, as all claim to be 1×1 with one level,
        // so the budget cases rest on bytes and not on dimensions.
        var pixels = new byte[bytes];
        pixels[0] = (byte)picture.Name[0];
        return new TexturePixels(pixels, 1, 1, 1, Whole);
    }

    private static List<string> Frames(UploadQueue queue, int most)
    {
        // A frame that uploads nothing still adds an empty string, so the tests can also see that
        // nothing goes up twice.
        var frames = new List<string>();
        for (var i = 0; i < most; i++)
        {
            var frame = "";
            queue.UploadReady((picture, pixels) =>
            {
                Assert.Equal((byte)picture.Name[0], pixels.Bytes[0]);
                frame += picture.Name;
            });
            frames.Add(frame);
        }
        return frames;
    }

    /// <summary>
    /// With sizes 3, 1, 2, 5, 1 and a budget of 4: 3 + 1 fills the first frame, 2 goes alone
    /// because 5 more would pass 4, 5 goes alone although it is over the budget, and the last 1
    /// follows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 5, 1 }, 4, "ab|c|d|e|")]
    [InlineData(new[] { 9, 1 }, 4, "a|b||")]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 4, "abcd|e|")]
    public void Ready_pixels_go_up_in_the_order_asked_and_no_frame_uploads_more_than_its_budget_unless_one_picture_alone_is_larger(
        int[] megabytes, int budgetMegabytes, string expectedFrames)
    {
        var pictures = megabytes.Select((_, i) => Named(((char)('a' + i)).ToString())).ToArray();
        var sizes = pictures.Zip(megabytes).ToDictionary(pair => pair.First, pair => pair.Second << 20);
        // The tasks are finished from the start, so the budget alone spreads the uploads over
        // frames.
        var queue = new UploadQueue(budgetMegabytes << 20, (picture, _) => Task.FromResult(PixelsOf(picture, sizes[picture])));
        foreach (var picture in pictures)
            queue.Want(picture, Whole);

        // The expected text also sets how many frames run: "ab|c|d|e|" splits into five, the last
        // of which must be empty.
        Assert.Equal(expectedFrames, string.Join('|', Frames(queue, expectedFrames.Split('|').Length)));
    }

    [Fact]
    public void A_picture_still_on_its_way_is_never_uploaded_nor_given_another_pictures_pixels_while_later_ones_go_up()
    {
        var making = new Dictionary<Picture, TaskCompletionSource<TexturePixels>>();
        // The budget of 1 GiB is far above these few bytes, so readiness alone decides what goes
        // up. A second making of the same picture would replace its entry here, and the first task
        // would then never finish.
        var queue = new UploadQueue(1L << 30, (picture, _) => (making[picture] = new()).Task);
        var (slow, quick, third) = (Named("slow"), Named("quick"), Named("third"));
        queue.Want(slow, Whole);
        queue.Want(quick, Whole);
        queue.Want(third, Whole);
        // Asked again while on its way, a picture is not made twice.
        queue.Want(quick, TextureForm.Ahead);

        making[quick].SetResult(PixelsOf(quick, 4));
        Assert.Equal(["quick", ""], Frames(queue, 2));
        making[third].SetResult(PixelsOf(third, 4));
        making[slow].SetResult(PixelsOf(slow, 4));
        // third was finished before slow, yet slow goes up first because it was asked for first.
        Assert.Equal(["slowthird", ""], Frames(queue, 2));
    }

    [Fact]
    public void Pixels_that_failed_to_be_made_are_never_uploaded_and_are_taken_as_none_so_the_caller_makes_them_itself()
    {
        var broken = Named("broken");
        var queue = new UploadQueue(1L << 30, (_, _) => Task.FromException<TexturePixels>(new InvalidOperationException("the painter broke")));
        queue.Want(broken, Whole);

        Assert.True(queue.Failed(broken));
        Assert.Equal([""], Frames(queue, 1));
        // Take gives null instead of throwing the painter's exception, and it also clears the
        // failure, which the next line checks.
        Assert.Null(queue.Take(broken));
        Assert.False(queue.Failed(broken));
    }
}
