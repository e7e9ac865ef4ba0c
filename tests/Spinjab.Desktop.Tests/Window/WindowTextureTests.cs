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
