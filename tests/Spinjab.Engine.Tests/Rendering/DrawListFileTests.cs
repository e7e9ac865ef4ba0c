/*
 * Round-trips draw lists through a file on disk and checks that malformed content is refused. Each
 * test writes into a temporary folder that belongs to its own instance of the class, and Dispose
 * removes the folder afterwards. The round trip compares commands by value, then looks separately
 * at the picture they share, because reading builds a new picture object.
 */
using System.Numerics;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Rendering;

public sealed class DrawListFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("spinjab-draw-list-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Frames_read_back_as_they_were_drawn_with_each_picture_once()
    {
        // Two pixels of four bytes each, all different, so swapped or shifted bytes show up. The
        // pivot is off centre so that a lost pivot cannot pass for a default.
        var knife = new Picture("knife", 2, 1, [1, 2, 3, 4, 5, 6, 7, 8], pixelsPerUnit: 50f, pivot: new Vector2(0.5f, 0f));
        var list = new DrawList();
        list.Add(new DrawCommand { Kind = DrawKind.Picture, Picture = knife, Region = new(0f, 0f, 0.5f, 1f), Position = new(10f, 20f), Size = new(-30f, 40f), Pivot = new(0.5f, 0.25f), Rotation = 33f, Color = new Color(1f, 0.5f, 0.25f, 0.75f) });
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Position = new(5f, 6f), Size = new(100f, 200f) });
        list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "Score: 12 – ★", FontSize = 36f, Alignment = TextAlignment.Right, Size = new(200f, 50f), Color = Color.White });
        list.Add(new DrawCommand { Kind = DrawKind.Outline, CornerRadius = 12f, LineWidth = 3f, Size = new(80f, 40f), Color = Color.Black });
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        var later = new DrawList();
        later.Add(new DrawCommand { Kind = DrawKind.Picture, Picture = knife, Position = new(1f, 2f), Size = new(2f, 1f), Color = Color.White });
        var path = Path.Combine(folder, "frames.draw");

        DrawListFile.Write(path, [new ViewFrame(list, Color.FromHex(0x203040), new Vector2(1.5f, -2f)), new ViewFrame(later, Color.Black, Vector2.Zero)]);
        var frames = DrawListFile.Read(path);

        Assert.Equal(2, frames.Count);
        Assert.Equal((Color.FromHex(0x203040), new Vector2(1.5f, -2f)), (frames[0].Background, frames[0].Shake));
        Assert.Equal((Color.Black, Vector2.Zero), (frames[1].Background, frames[1].Shake));
        foreach (var (written, read) in new[] { list, later }.Zip(frames.Select(f => f.Commands)))
        {
            // Checked before the loop, which runs to the written count: a surplus command in the
            // file would otherwise go unnoticed.
            Assert.Equal(written.Count, read.Count);
            // The picture is blanked on both sides because the one read back is a different
            // object; its contents are checked below.
            for (var i = 0; i < written.Count; i++)
                Assert.Equal(written[i] with { Picture = null }, read[i] with { Picture = null });
        }
        var picture = frames[0].Commands[0].Picture!;
        Assert.Same(picture, frames[1].Commands[0].Picture);
        // Must come before the size and pixel checks, since asking for those may make the picture.
        Assert.False(picture.IsMade);
        Assert.Equal(("knife", 2, 1, 50f, new Vector2(0.5f, 0f)), (picture.Name, picture.Width, picture.Height, picture.PixelsPerUnit, picture.Pivot));
        Assert.Equal(knife.Pixels, picture.TakePixels());
        // The pixels are asked for again after being taken, so taking them must not leave the
        // picture empty.
        Assert.Equal(knife.Pixels, picture.Pixels);
    }

    [Theory]
    [InlineData("not a frame at all")]
    [InlineData("SPINJAB-DRAWLIST-2\0\0")]
    public void A_file_that_is_not_a_whole_frame_is_refused(string content)
    {
        var path = Path.Combine(folder, "bad.draw");
        File.WriteAllText(path, content);

        // Throws accepts this exact exception type only, so an end-of-stream error escaping from
        // the reader would fail the test.
        Assert.Throws<InvalidDataException>(() => DrawListFile.Read(path));
    }
}
