/*
 * Replays clicks that name a control instead of a position and checks the effect in the report,
 * the recording and the error output. One test follows a click that finds its control, the other a
 * click that does not. Both read the report's "controls" list through the Controls helper, which
 * shows what could be pressed when the run ended.
 */
using System.Text.Json.Nodes;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class NamedControlRunTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void A_click_on_the_play_button_opens_the_play_scene_is_recorded_as_a_click_and_the_report_lists_what_can_be_pressed()
    {
        var script = scratch.Write("play.jsonl", "{\"frame\": 20, \"type\": \"click\", \"control\": \"Play_Button\"}");

        var run = ProgramRun.Of("--headless", "--frames", "60", "--seed", "3", "--data-dir", scratch.File("data"),
            "--replay", script, "--record", scratch.File("recorded.jsonl"), "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        var report = scratch.ReadReport("report.json");
        Assert.Equal("Play", (string)report["scene"]!);
        Assert.Equal(0, (int)report["mode"]!);
        Assert.Equal(0, (int)report["errors"]!);
        // Single fails when the name is absent and also when it appears twice, so the control must
        // be listed exactly once.
        var area = Controls(report).Single(c => (string)c["name"]! == "Tap_Area");
        // The whole object is compared as text, so field order and number format count too. The
        // area covers the full 540 by 960 view.
        Assert.Equal("{\"name\":\"Tap_Area\",\"text\":\"\",\"x\":0,\"y\":0,\"width\":540,\"height\":960,\"interactable\":true}", area.ToJsonString());
        // The play button belongs to the home scene, so its absence shows that the list describes
        // the scene the run ended in.
        Assert.DoesNotContain(Controls(report), c => (string)c["name"]! == "Play_Button");
        // A tap is recorded as pointer events, but a click keeps the control's name, so its replay
        // does not depend on where the control is drawn.
        Assert.Equal(["{\"frame\": 20, \"type\": \"click\", \"control\": \"Play_Button\"}"], File.ReadAllLines(scratch.File("recorded.jsonl")));
    }

    [Fact]
    public void A_click_on_a_control_that_is_not_there_is_an_error_and_the_run_goes_on()
    {
        var script = scratch.Write("missing.jsonl", "{\"frame\": 10, \"type\": \"click\", \"control\": \"Settings_Button_That_Is_Not_There\"}");

        var run = ProgramRun.Of("--headless", "--frames", "30", "--data-dir", scratch.File("data"), "--replay", script, "--report", scratch.File("report.json"));

        // A missing control adds one to the error count and prints a line, but it does not change
        // the exit code or stop the remaining frames.
        Assert.Equal(0, run.ExitCode);
        var report = scratch.ReadReport("report.json");
        Assert.Equal(30, (int)report["frames"]!);
        Assert.Equal(1, (int)report["errors"]!);
        Assert.Contains(run.ErrorLines, l => l.Contains("Settings_Button_That_Is_Not_There", StringComparison.Ordinal) && l.Contains("error", StringComparison.Ordinal));
        var play = Controls(report).Single(c => (string)c["name"]! == "Play_Button");
        Assert.Equal(("PLAY", true), ((string)play["text"]!, (bool)play["interactable"]!));
        var (x, y, width, height) = ((double)play["x"]!, (double)play["y"]!, (double)play["width"]!, (double)play["height"]!);
        // The rectangle must have a size and lie wholly inside the 540 by 960 view; the control's
        // JSON is the failure message.
        Assert.True(x >= 0 && y >= 0 && width > 0 && height > 0 && x + width <= 540 && y + height <= 960, play.ToJsonString());
    }

    private static IEnumerable<JsonObject> Controls(JsonObject report) => report["controls"]!.AsArray().Select(c => c!.AsObject());
}
