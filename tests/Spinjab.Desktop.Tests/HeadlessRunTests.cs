/*
 * Plays the program without a window for a fixed number of frames and reads the outcome from its
 * JSON report, its standard output and its recording. ProgramRun takes the command line and gives
 * back the exit code and the output. Every run gets a data folder inside the scratch folder, so no
 * saved progress leaks from one test to another. The frame counts rest on 60 steps to a second of
 * game time.
 */
using System.Text.Json.Nodes;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    // What the machine measured (time, memory) rather than what the game did; a replay need not repeat it.
    private static readonly string[] TimingFields = ["frameMs", "presentedFrameMs", "startupMs", "startupSteps", "peakRssMb", "allocatedBytes", "allocatedBytesPerFrameMedian", "allocatedBytesPerStepMean", "allocatedBytesPerStepMax", "managedHeapBytes"];

    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void A_headless_run_writes_a_report_with_every_field_and_loads_no_native_library()
    {
        var run = ProgramRun.Of("--headless", "--frames", "30", "--seed", "7", "--data-dir", scratch.File("data"), "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        var report = scratch.ReadReport("report.json");
        foreach (var field in new[] { "frames", "gameSeconds", "scene", "score", "stage", "shells", "highScore", "errors", "frameMs", "presentedFrameMs", "startupMs", "startupSteps", "peakRssMb", "allocatedBytes", "allocatedBytesPerFrameMedian", "allocatedBytesPerStepMean", "allocatedBytesPerStepMax", "objects", "seed", "mode", "controls" })
            Assert.True(report.ContainsKey(field), $"the report has no '{field}'");
        foreach (var field in new[] { "p50", "p99", "max" })
            Assert.True(report["frameMs"]!.AsObject().ContainsKey(field), $"frameMs has no '{field}'");
        Assert.Equal(30, (int)report["frames"]!);
        // 30 frames at 60 a second are 0.5 s of game time, compared to three decimals.
        Assert.Equal(0.5, (double)report["gameSeconds"]!, 3);
        Assert.Equal(7, (int)report["seed"]!);
        Assert.Equal(0, (int)report["errors"]!);
        // The program's run is looked for in this very process, so a test that loaded the library
        // here earlier would fail this check as well.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Raylib-cs");
        if (OperatingSystem.IsLinux())
            Assert.DoesNotContain("raylib", File.ReadAllText("/proc/self/maps"));
    }

    [Fact]
    public void The_report_can_go_to_standard_output()
    {
        var run = ProgramRun.Of("--headless", "--frames", "2", "--data-dir", scratch.File("data"), "--report", "-");

        Assert.Equal(0, run.ExitCode);
        // Parse throws on anything before or after the object, so the report must be the only
        // thing written to standard output.
        var report = JsonNode.Parse(run.Output)!.AsObject();
        Assert.Equal(2, (int)report["frames"]!);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_report_and_taps_arrive_as_press_and_release()
    {
        var script = scratch.Write("script.jsonl", string.Join('\n',
            "# a hand-written script",
            "{\"frame\": 3, \"type\": \"tap\", \"x\": 270, \"y\": 700}",
            "{\"frame\": 10, \"type\": \"keyDown\", \"key\": \"Space\"}",
            "{\"frame\": 11, \"type\": \"keyUp\", \"key\": \"Space\"}"));
        var first = ProgramRun.Of("--headless", "--frames", "40", "--seed", "11", "--data-dir", scratch.File("data1"),
            "--replay", script, "--record", scratch.File("recorded.jsonl"), "--report", scratch.File("first.json"));
        // Replays what the first run recorded, not the script, with the same seed and a fresh data
        // folder: saved progress from the first run would change the second report.
        var second = ProgramRun.Of("--headless", "--frames", "40", "--seed", "11", "--data-dir", scratch.File("data2"),
            "--replay", scratch.File("recorded.jsonl"), "--report", scratch.File("second.json"));

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, second.ExitCode);
        // The comment line is gone, and the one tap has become a press and a release on the same
        // frame, 3.
        Assert.Equal(
            [
                "{\"frame\": 3, \"type\": \"pointerDown\", \"x\": 270, \"y\": 700}",
                "{\"frame\": 3, \"type\": \"pointerUp\", \"x\": 270, \"y\": 700}",
                "{\"frame\": 10, \"type\": \"keyDown\", \"key\": \"Space\"}",
                "{\"frame\": 11, \"type\": \"keyUp\", \"key\": \"Space\"}",
            ],
            File.ReadAllLines(scratch.File("recorded.jsonl")));
        Assert.Equal(WithoutTiming(scratch.ReadReport("first.json")), WithoutTiming(scratch.ReadReport("second.json")));
    }

    /// <summary>
    /// Takes the fields out of the object it is given, so a report can pass through here only once.
    /// The result is text, so the order of the remaining fields is compared along with their
    /// values.
    /// </summary>
    private static string WithoutTiming(JsonObject report)
    {
        foreach (var field in TimingFields)
            Assert.True(report.Remove(field), $"the report has no '{field}'");
        return report.ToJsonString();
    }

    /// <summary>
    /// At 60 frames a second, 60 to 120 is 1 s and ends the run; 60 to 300 is 4 s, too late, and
    /// the run goes its full 600 frames.
    /// </summary>
    [Theory]
    [InlineData(60, 120, true)]
    [InlineData(60, 300, false)]
    public void Two_back_key_releases_within_three_seconds_end_a_run_early(int first, int second, bool endsEarly)
    {
        var script = scratch.Write("back.jsonl", string.Join('\n',
            $"{{\"frame\": {first}, \"type\": \"keyUp\", \"key\": \"Escape\"}}",
            $"{{\"frame\": {second}, \"type\": \"keyUp\", \"key\": \"Escape\"}}"));

        var run = ProgramRun.Of("--headless", "--frames", "600", "--data-dir", scratch.File("data"), "--replay", script, "--report", scratch.File("r.json"));

        Assert.Equal(0, run.ExitCode);
        var frames = (int)scratch.ReadReport("r.json")["frames"]!;
        // A run ended early counts the frames up to the second release, so 120 in the first case.
        Assert.Equal(endsEarly ? second : 600, frames);
    }
}
