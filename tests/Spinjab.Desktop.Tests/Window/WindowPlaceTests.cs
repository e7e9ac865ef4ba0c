/*
 * Runs shell scripts that start the game twice in one scratch folder, so that the second start
 * finds the window state the first one kept. Each script copies that state aside between the
 * starts, because the second start may write the same file again. After the script has ended, the
 * test reads the copies, the final state and the other files left behind; AssertKept does so
 * through the game's own WindowStateFile.
 */
using System.Buffers.Binary;
using Spinjab.Desktop.Tests.Support;
using Spinjab.Desktop.Window;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Tests.Window;

/// <summary>The real window on a virtual display of 1280×2200: fullscreen at the player's keys, and the window's size,
/// place and fullscreen state kept in the configuration folder from one start to the next.</summary>
[Collection(DisplayCollection.Name)]
public class WindowPlaceTests
{
    private const string Program = "dotnet \"$SPINJAB\"";
    /// <summary>
    /// Relative to the scratch folder: the scripts use it from their working folder and the tests
    /// through scratch.File, so both must mean the same place.
    /// </summary>
    private const string Kept = "config/spinjab/window.json";

    [VirtualDisplayFact]
    public void A_window_moved_resized_and_made_fullscreen_opens_so_again_and_leaves_fullscreen_for_its_kept_place()
    {
        using var scratch = new ScratchFolder();
        // The window is sized and moved before F11, so there is a windowed place to keep. The
        // second run waits up to 200 × 0.05 s = 10 s for the fullscreen size before noting it,
        // since the window is found before it has settled, and only then presses Alt+Return.
        var script = $$"""
            {{Program}} --frames 300 --data-dir data 2> first.err &
            program=$!
            window=$(xdotool search --sync --name '^Spinjab$' | head -n 1)
            xdotool windowsize "$window" 400 700 windowmove "$window" 300 200 mousemove --window "$window" 200 300
            xdotool key F11
            wait "$program"
            cp {{Kept}} first.json
            {{Program}} --frames 300 --data-dir data --record second.jsonl 2> second.err &
            program=$!
            window=$(xdotool search --sync --name '^Spinjab$' | head -n 1)
            for attempt in $(seq 1 200); do
                xdotool getwindowgeometry "$window" | grep -q 1280x2200 && break
                sleep 0.05
            done
            xdotool getwindowgeometry "$window" > opened.txt
            xdotool mousemove 200 300 key alt+Return
            wait "$program"
            """;

        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // The kept size is that of the window before fullscreen, not 1280×2200; otherwise leaving
        // fullscreen at the next start would have no place to go back to.
        AssertKept(scratch, "first.json", new WindowState(400, 700, 300, 200, Fullscreen: true));
        Assert.Contains("Geometry: 1280x2200", File.ReadAllText(scratch.File("opened.txt")), StringComparison.Ordinal);
        AssertKept(scratch, Kept, new WindowState(400, 700, 300, 200, Fullscreen: false));
        // Alt+Return is used up by the window: its Enter must not reach the game's recorded input.
        Assert.DoesNotContain("Enter", File.ReadAllText(scratch.File("second.jsonl")), StringComparison.Ordinal);
    }

    [VirtualDisplayFact]
    public void A_window_kept_on_a_monitor_gone_since_opens_on_the_screen_and_a_given_size_leaves_the_kept_state_alone()
    {
        using var scratch = new ScratchFolder();
        Directory.CreateDirectory(scratch.File("config/spinjab"));
        // Both coordinates lie outside the 1280×2200 display, x beyond its right edge and y above
        // its top.
        scratch.Write(Kept, """{"width": 400, "height": 700, "x": 5000, "y": -3000, "fullscreen": false}""");
        var script = $"""
            {Program} --frames 60 --data-dir data --report clamped.json
            cp {Kept} kept.json
            {Program} --frames 60 --data-dir data --size 300x500 --screenshot sized.png
            """;

        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(0, (int)scratch.ReadReport("clamped.json")["errors"]!);
        // The size stays, x becomes 1280 − 400 = 880, the furthest right the whole window fits,
        // and y rises to 0.
        AssertKept(scratch, "kept.json", new WindowState(400, 700, 880, 0, Fullscreen: false));
        // The same state as before the second start, so the 300×500 given on the command line was
        // not kept.
        AssertKept(scratch, Kept, new WindowState(400, 700, 880, 0, Fullscreen: false));
        var png = File.ReadAllBytes(scratch.File("sized.png"));
        // A PNG has an 8-byte signature, then the header chunk's length and type of 4 bytes each,
        // so width stands at byte 16 and height at byte 20, both big-endian.
        Assert.Equal((300, 500), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
    }

    private static void AssertKept(ScratchFolder scratch, string file, WindowState expected)
    {
        // Read gives null for a missing or damaged file, which then fails the comparison.
        var kept = new WindowStateFile(scratch.File(file), new Log()).Read();
        Assert.Equal(expected, kept);
    }
}
