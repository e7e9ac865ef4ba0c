using System.Globalization;
using System.Text;
using Spinjab.Desktop.Tests.Support;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Tests;

/// <summary>
/// The real window under a virtual display (Xvfb, with Mesa's software renderer), driven by a recording: knives thrown
/// until one fails, the continue offer left to run out, then the game-over panel's share control pressed by name.
/// Linux only, where CI has Xvfb.
/// </summary>
[Collection(DisplayCollection.Name)]
public class WindowShareTests
{
    private const int ShareFrame = 1100;
    private static readonly (float X, float Y) ThrowPoint = (270f, 640f);

    [VirtualDisplayFact]
    public void Sharing_from_the_game_over_panel_writes_the_frame_on_screen_into_the_cache_folder()
    {
        using var scratch = new ScratchFolder();
        var recording = new StringBuilder();
        // Throws as fast as the feed allows; once a knife has failed, these taps fall on the panels' empty parts.
        for (var frame = 60; frame < 1000; frame += 4)
            recording.AppendLine(Tap(frame, ThrowPoint));
        recording.AppendLine(string.Create(CultureInfo.InvariantCulture, $$"""{"frame": {{ShareFrame}}, "type": "click", "control": "Share_Button"}"""));
        var replay = scratch.Write("share.jsonl", recording.ToString());
        var alsa = scratch.Write("alsa.conf", "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type hw card 0 }\n");

        var run = VirtualDisplay.RunProgram(scratch.Path,
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = scratch.File("cache"), ["ALSA_CONFIG_PATH"] = alsa },
            "--frames", (ShareFrame + 60).ToString(CultureInfo.InvariantCulture), "--fixed-step", "--seed", "1", "--scene", "Play",
            "--size", "540x960", "--replay", replay, "--data-dir", scratch.File("data"), "--report", scratch.File("report.json"));
        Assert.True(run.ExitCode == 0, "the window run failed: " + run.Errors);

        var report = scratch.ReadReport("report.json");
        Assert.Equal(0, (int)report["errors"]!);
        Assert.Equal(1, (int)report["failures"]!);
        var file = Path.Combine(scratch.File("cache"), "spinjab", "shared img.png");
        var picture = PngCodec.Decode(File.ReadAllBytes(file));
        Assert.NotNull(picture);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // A drawn frame, not an empty one: the panel, its text and the scene behind give many colours.
        var colours = new HashSet<int>();
        for (var i = 0; i < picture.Rgba.Length; i += 4 * 97)
            colours.Add(picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2]);
        Assert.True(colours.Count > 200, $"the picture has only {colours.Count} colours");
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.partial"));
    }

    private static string Tap(int frame, (float X, float Y) at) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{"frame": {{frame}}, "type": "tap", "x": {{at.X}}, "y": {{at.Y}}}""");
}
