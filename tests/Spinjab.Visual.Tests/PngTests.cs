/*
 * Checks that pictures survive a write and a read unchanged, and that unreadable bytes end in one
 * exception type that names the file. xUnit makes a new instance for each test case, so each gets
 * its own scratch folder, deleted by Dispose.
 */
using Spinjab.Visual;

namespace Spinjab.Visual.Tests;

public sealed class PngTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void A_written_picture_reads_back_pixel_for_pixel()
    {
        var picture = new FixtureScreen(Noise: 5).Draw();
        var path = scratch.File("screen.png");

        Png.Write(path, picture);
        var read = Png.Read(path);

        Assert.Equal((picture.Width, picture.Height), (read.Width, read.Height));
        Assert.Equal(picture.Pixels, read.Pixels);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("cut short")]
    public void A_file_that_is_no_readable_PNG_is_refused_with_its_name(string damage)
    {
        var path = scratch.File("damaged.png");
        var whole = Png.Encode(new FixtureScreen().Draw());
        // Half a valid file still has the right signature; the GIF bytes are wrong from the first
        // one.
        File.WriteAllBytes(path, damage == "cut short" ? whole[..(whole.Length / 2)] : "GIF89a"u8.ToArray());

        var refused = Assert.Throws<InvalidDataException>(() => Png.Read(path));

        Assert.Contains(path, refused.Message, StringComparison.Ordinal);
    }
}
