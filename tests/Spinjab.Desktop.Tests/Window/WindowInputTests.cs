using System.Text.Json.Nodes;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests.Window;

/// <summary>The real window on a virtual display: clicks from the window system as a player makes them, and a window run
/// that replays headless. Only counts and identities are checked, never times, so a loaded machine passes too.</summary>
[Collection(DisplayCollection.Name)]
public class WindowInputTests
{
    /// <summary>
    /// The shell expands the variable, which VirtualDisplay sets to the program's path, so the
    /// backslashes only escape C# quotes.
    /// </summary>
    private const string Program = "dotnet \"$SPINJAB\"";

    [VirtualDisplayFact]
    public void Clicks_held_0_5_and_40_ms_all_arrive_as_taps_and_two_quick_Escapes_quit()
    {
        using var scratch = new ScratchFolder();
        // Tab marks where each batch of clicks begins; on the home screen it only shows the focus ring.
        var script = $$"""
            {{Program}} --frames 100000000 --data-dir data --record input.jsonl --report report.json 2> program.err &
            program=$!
            window=$(xdotool search --sync --name '^Spinjab$' | head -n 1)
            xdotool mousemove --window "$window" 270 420
            # The game takes input from its first step on: click until one click has arrived.
            for attempt in $(seq 1 900); do
                xdotool mousedown 1 mouseup 1
                sleep 0.1
                if grep -q pointerUp input.jsonl 2> /dev/null; then break; fi
            done
            for hold in 0 0.005 0.04; do
                xdotool key Tab
                for click in $(seq 1 30); do xdotool mousedown 1 sleep "$hold" mouseup 1 sleep 0.03; done
            done
            xdotool key Tab
            xdotool key Escape sleep 0.3 key Escape
            wait "$program"
            """;

        // The script ends by waiting for the program, so a normal end passes on the program's own
        // exit code. The huge frame count leaves it to the two Escapes to end the run.
        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4));

        // The program's standard error was sent to a file of its own, so the failure message needs
        // that file as well as the script's errors.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{ReadOrEmpty(scratch.File("program.err"))}");
        var lines = File.ReadAllLines(scratch.File("input.jsonl"));
        var batches = Batches(lines);
        // Three Tabs open the click batches and a fourth closes the last one, which leaves a
        // fourth, unchecked batch.
        Assert.Equal(4, batches.Count);
        // Thirty strictly alternating pairs show that no press was lost, doubled or merged with
        // its neighbour, even with no pause between press and release.
        foreach (var batch in batches.Take(3))
            Assert.Equal(string.Concat(Enumerable.Repeat("du", 30)), batch);
        Assert.Equal(2, lines.Count(line => line.Contains("\"keyUp\", \"key\": \"Escape\"", StringComparison.Ordinal)));
        Assert.Equal(0, (int)scratch.ReadReport("report.json")["errors"]!);
    }

    [VirtualDisplayFact]
    public void An_autoplayed_window_run_following_the_clock_replays_headless_to_the_same_game()
    {
        using var scratch = new ScratchFolder();
        var script = $"{Program} --frames 1500 --autoplay --scene Play --seed 11 --data-dir window --record input.jsonl --report window.json";

        var window = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4));
        Assert.True(window.ExitCode == 0, window.Errors);
        // The replay gets a data folder of its own, so nothing the window run saved can change how
        // it starts. Scene, seed and frame count must match the window run for the games to be
        // comparable.
        var replay = ProgramRun.Of("--headless", "--frames", "1500", "--scene", "Play", "--seed", "11", "--replay", scratch.File("input.jsonl"),
            "--data-dir", scratch.File("replay"), "--report", scratch.File("replay.json"));
        Assert.True(replay.ExitCode == 0, replay.Errors);

        var played = scratch.ReadReport("window.json");
        var replayed = scratch.ReadReport("replay.json");
        // Without a landing, two runs in which nothing happened would compare as equal.
        Assert.True((int)played["landings"]! > 0, "the built-in player landed no knife in the window");
        foreach (var field in (string[])["frames", "score", "stagesCleared", "knivesThrown", "landings", "failures", "shells", "gameSeconds", "errors"])
            Assert.True(JsonNode.DeepEquals(played[field], replayed[field]), $"{field}: {played[field]} in the window, {replayed[field]} replayed");
    }

    [VirtualDisplayFact(NeedsWindowManager = true)]
    public void A_minimise_and_return_reach_the_game_as_a_pause_and_a_resume_in_that_order()
    {
        using var scratch = new ScratchFolder();
        // The window runs 600 steps on the clock, about 10 s; it is minimised 2 s after it shows and brought back a
        // moment later. (One over before the window library looks never reaches the game: it reads the window's state
        // when it handles the news, and finds it as it was.)
        var script = $$"""
            openbox > /dev/null 2>&1 &
            {{Program}} --frames 600 --data-dir data --record input.jsonl --report report.json 2> program.err &
            program=$!
            window=$(xdotool search --sync --name '^Spinjab$' | head -n 1)
            sleep 2
            xdotool windowminimize "$window"; sleep 0.3; xdotool windowactivate "$window"
            wait "$program"
            """;

        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}\n{ReadOrEmpty(scratch.File("program.err"))}");
        var lines = File.ReadAllLines(scratch.File("input.jsonl"));
        var pause = Array.FindIndex(lines, l => l.Contains("\"pause\"", StringComparison.Ordinal));
        var resume = Array.FindIndex(lines, l => l.Contains("\"resume\"", StringComparison.Ordinal));
        Assert.True(pause >= 0 && resume > pause, string.Join("\n", lines));
    }

    /// <summary>The pointer events of each batch between two Tab presses, as "d" for a press and "u" for a release.</summary>
    private static List<string> Batches(string[] lines)
    {
        var batches = new List<string>();
        foreach (var line in lines)
        {
            // The match depends on the exact spacing of the recorder's JSON. Clicks before the
            // first Tab, made while waiting for the game to take input, fall in no batch and are
            // skipped.
            if (line.Contains("\"keyDown\", \"key\": \"Tab\"", StringComparison.Ordinal))
                batches.Add("");
            else if (batches.Count > 0 && line.Contains("\"pointerDown\"", StringComparison.Ordinal))
                batches[^1] += "d";
            else if (batches.Count > 0 && line.Contains("\"pointerUp\"", StringComparison.Ordinal))
                batches[^1] += "u";
        }
        return batches;
    }

    private static string ReadOrEmpty(string path) => File.Exists(path) ? File.ReadAllText(path) : "";
}
