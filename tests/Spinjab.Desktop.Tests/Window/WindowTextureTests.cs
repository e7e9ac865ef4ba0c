using Spinjab.Desktop.Tests.Support;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Tests.Window;

/// <summary>The real window on a virtual display, at the default size and at twice it: every picture is drawn from its
/// own texture, on the first frames of a screen as on any later one, whether its pixels were painted in that run or loaded
/// from the picture cache.</summary>
[Collection(DisplayCollection.Name)]
public class WindowTextureTests
{
    private static readonly string[] Sizes = ["540x960", "1080x1920"];

    [VirtualDisplayFact]
    public void The_first_frame_of_play_draws_the_top_row_as_the_second_frame_does()
    {
        using var scratch = new ScratchFolder();
        // The first run paints into an empty picture cache, the others load from it.
        var script = string.Join('\n', Sizes.SelectMany(size => new[] { 1, 2 }.Select(frames =>
            $"dotnet \"$SPINJAB\" --scene Play --frames {frames} --fixed-step --seed 7 --size {size} --data-dir data-{size}-{frames} " +
            $"--screenshot {size}-{frames}.png")));

        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4),
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = scratch.File("cache") });

        Assert.True(run.ExitCode == 0, run.Errors);
        foreach (var size in Sizes)
        {
            var first = Screenshot(scratch.File($"{size}-1.png"));
            var second = Screenshot(scratch.File($"{size}-2.png"));
            // The score box, the stage and the shells counter stand still until the first throw.
            var rows = first.Height * 90 / 960;
            var differing = 0;
            for (var i = 0; i < first.Width * rows * 4; i++)
            {
                if (Math.Abs(first.Rgba[i] - second.Rgba[i]) > 8)
                    differing++;
            }
            Assert.True(differing == 0, $"at {size} the first frame's top row differs from the second's in {differing} channels");
        }
    }

    [VirtualDisplayFact]
    public void A_first_start_following_the_clock_draws_every_picture_as_a_fixed_step_run_does_once_they_are_up()
    {
        using var scratch = new ScratchFolder();
        // Each on an empty picture cache: the run following the clock draws stand-ins while the pictures are made behind
        // its frames, the fixed-step run makes each in the frame that first draws it. No adverts, whose news the clock
        // run takes on whatever step it arrives.
        var script = string.Join('\n', new[] { ("fixed", "--fixed-step"), ("clock", "") }.Select(run =>
            $"XDG_CACHE_HOME=\"$PWD/cache-{run.Item1}\" dotnet \"$SPINJAB\" --scene Play --frames 360 --seed 7 --ad-units \"\" " +
            $"--size 540x960 {run.Item2} --data-dir data-{run.Item1} --screenshot {run.Item1}.png"));

        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0, run.Errors);
        // A texture may be made in another form (halved, or with mipmaps) where a picture was first drawn on another frame,
        // which moves single pixels along thin edges; a stand-in or a missing picture moves a whole tile's colour.
        var fixedStep = TileMeans(Screenshot(scratch.File("fixed.png")));
        var clock = TileMeans(Screenshot(scratch.File("clock.png")));
        var differing = fixedStep.Zip(clock).Count(pair => Math.Abs(pair.First - pair.Second) > 10);
        Assert.True(differing == 0, $"the run following the clock differs from the fixed-step run in {differing} tiles");
    }

    [VirtualDisplayFact]
    public void The_first_frame_of_a_first_start_shows_the_home_screens_pictures_as_veils_in_their_own_boxes()
    {
        using var scratch = new ScratchFolder();
        var run = VirtualDisplay.RunScript(
            "XDG_CACHE_HOME=\"$PWD/cache\" dotnet \"$SPINJAB\" --frames 1 --seed 7 --ad-units \"\" --size 540x960 --data-dir data " +
            "--screenshot first.png --report first.json", scratch.Path, TimeSpan.FromMinutes(2));

        Assert.True(run.ExitCode == 0, run.Errors);
        var image = Screenshot(scratch.File("first.png"));
        var play = scratch.ReadReport("first.json")["controls"]!.AsArray().Single(control => (string?)control!["name"] == "Play_Button")!;
        var (x, y, width, height) = ((int)play["x"]!, (int)play["y"]!, (int)play["width"]!, (int)play["height"]!);
        int[] Pixel(int px, int py) => [.. image.Rgba.AsSpan((py * image.Width + px) * 4, 3).ToArray().Select(channel => (int)channel)];
        // Beside the caption, the button's box and the view around it: each is one flat colour, the box the lighter.
        var middle = y + height / 2;
        int[][] inside = [Pixel(x + 6, middle), Pixel(x + 16, y + 6), Pixel(x + width - 7, middle), Pixel(x + 16, y + height - 7)];
        int[][] outside = [Pixel(x - 6, middle), Pixel(x + width + 5, middle), Pixel(x + 16, y - 6)];
        Assert.All(inside, pixel => Assert.Equal(inside[0], pixel));
        Assert.All(outside, pixel => Assert.Equal(outside[0], pixel));
        Assert.True(inside[0].Sum() > outside[0].Sum(), $"the veil {string.Join(',', inside[0])} over {string.Join(',', outside[0])}");
    }

    /// <summary>The mean of each colour channel over tiles of 12×12 pixels.</summary>
    private static double[] TileMeans(ScreenImage image)
    {
        const int Tile = 12;
        var (columns, rows) = (image.Width / Tile, image.Height / Tile);
        var means = new double[columns * rows * 3];
        for (var y = 0; y < rows * Tile; y++)
        {
            for (var x = 0; x < columns * Tile; x++)
            {
                for (var channel = 0; channel < 3; channel++)
                    means[((y / Tile) * columns + x / Tile) * 3 + channel] += image.Rgba[(y * image.Width + x) * 4 + channel] / (double)(Tile * Tile);
            }
        }
        return means;
    }

    [VirtualDisplayFact]
    public void No_frame_of_the_first_seconds_of_home_shop_and_play_draws_from_a_texture_that_is_gone()
    {
        using var scratch = new ScratchFolder();
        scratch.Write("tour.jsonl", """
            {"frame": 60, "type": "click", "control": "Shop_Button"}
            {"frame": 150, "type": "keyDown", "key": "Escape"}
            {"frame": 151, "type": "keyUp", "key": "Escape"}
            {"frame": 200, "type": "click", "control": "Play_Button"}
            """);
        // Mesa reports each call the driver refuses; a draw whose texture was deleted before the batch holding it was
        // drawn is one (its texture cannot be bound, so it takes whatever texture was bound before: another picture).
        var script = "game() { MESA_DEBUG=1 dotnet \"$SPINJAB\" --fixed-step --seed 7 \"$@\" 2>> driver.err; }\n" +
            string.Join('\n', Sizes.Select(size => $"""
                XDG_CACHE_HOME="$PWD/cache-{size}-play" game --size {size} --scene Play --frames 180 --data-dir play-{size}-cold --report play-{size}-cold.json
                XDG_CACHE_HOME="$PWD/cache-{size}-play" game --size {size} --scene Play --frames 180 --data-dir play-{size}-warm --report play-{size}-warm.json
                XDG_CACHE_HOME="$PWD/cache-{size}-tour" game --size {size} --frames 330 --replay tour.jsonl --data-dir tour-{size} --report tour-{size}.json
                """));

        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(8));

        Assert.True(run.ExitCode == 0, run.Errors);
        var refused = File.ReadAllLines(scratch.File("driver.err")).Where(line => line.StartsWith("Mesa:", StringComparison.Ordinal));
        Assert.Empty(refused);
        foreach (var size in Sizes)
        {
            foreach (var report in (string[])[$"play-{size}-cold", $"play-{size}-warm", $"tour-{size}"])
                Assert.Equal(0, (int)scratch.ReadReport(report + ".json")["errors"]!);
            Assert.Equal("Play", (string?)scratch.ReadReport($"tour-{size}.json")["scene"]);
        }
    }

    private static ScreenImage Screenshot(string path) =>
        PngCodec.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a PNG");
}
