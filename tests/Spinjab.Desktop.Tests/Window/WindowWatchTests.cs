using System.Text.Json.Nodes;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class WindowWatchTests
{
    /// <summary>In the real window: a run ends as a new best, WATCH on the game-over panel opens it, it plays at ×4,
    /// pauses, and Escape leaves it for the home screen, with nothing caught on the way.</summary>
    [VirtualDisplayFact]
    public void The_best_run_is_watched_at_four_times_paused_and_left_in_the_window()
    {
        using var scratch = new ScratchFolder();
        var recording = scratch.Write("watch.jsonl", string.Join('\n',
            """{"frame": 19, "type": "tap", "x": 270, "y": 640}""",
            """{"frame": 293, "type": "tap", "x": 270, "y": 640}""",
            """{"frame": 450, "type": "click", "control": "Watch_Best_Button"}""",
            """{"frame": 480, "type": "click", "control": "Watch_Speed"}""",
            """{"frame": 482, "type": "click", "control": "Watch_Speed"}""",
            """{"frame": 540, "type": "click", "control": "Watch_Pause"}""",
            """{"frame": 570, "type": "keyDown", "key": "Escape"}""",
            """{"frame": 571, "type": "keyUp", "key": "Escape"}""") + "\n");

        var run = VirtualDisplay.RunProgram(scratch.Path, new Dictionary<string, string?>(),
            "--frames", "640", "--fixed-step", "--seed", "1", "--scene", "Play", "--size", "540x960", "--replay", recording,
            "--data-dir", "data", "--report", "report.json");

        Assert.True(run.ExitCode == 0, run.Errors);
        var report = scratch.ReadReport("report.json");
        Assert.Equal(0, (int)report["errors"]!);
        var controls = ((JsonArray)report["controls"]!).Select(c => (string)c!["name"]!).ToList();
        Assert.Contains("Best_Run_Button", controls);
        Assert.DoesNotContain("Watch_Leave", controls);
    }
}
