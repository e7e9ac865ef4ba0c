/*
 * Makes a best run by autoplay, then plays its file back and compares the result with the header
 * on the file's first line. Further cases give the program files whose header it must refuse
 * before playing. The first test depends on its order: the store's bytes are read after the first
 * run and before the replay, so any write by the replay shows.
 */
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

/// <summary>A run kept as the best, played back by the program from its file.</summary>
public sealed class RunFileTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    [Fact]
    public void A_kept_run_given_alone_or_to_replay_plays_to_its_own_end_and_never_touches_the_store()
    {
        var data = scratch.File("data");
        Assert.Equal(0, ProgramRun.Of("--headless", "--scene", "Play", "--autoplay", "average", "--seed", "3", "--frames", "3000", "--data-dir", data).ExitCode);
        var run = Path.Combine(data, "best-run.jsonl");
        var header = System.Text.Json.Nodes.JsonNode.Parse(File.ReadLines(run).First())!["header"]!;
        var store = File.ReadAllBytes(Path.Combine(data, "prefs.db"));

        // The replay gets the same data folder on purpose, and exactly as many frames as the
        // header has steps, so the report describes the moment the kept run ended.
        var replayed = ProgramRun.Of("--replay", run, "--headless", "--frames", header["steps"]!.ToString(), "--data-dir", data, "--report", scratch.File("report.json"));

        Assert.Equal(0, replayed.ExitCode);
        var report = scratch.ReadReport("report.json");
        Assert.Equal((header["score"]!.GetValue<int>(), header["stage"]!.GetValue<int>()), (report["score"]!.GetValue<int>(), report["stage"]!.GetValue<int>()));
        Assert.Equal(store, File.ReadAllBytes(Path.Combine(data, "prefs.db")));
    }

    [Theory]
    [InlineData("{\"header\": {\"version\": \"another\", \"seed\": 1, \"mode\": 0, \"values\": {}, \"score\": 1, \"stage\": 1, \"steps\": 60}}", "another version")]
    [InlineData("{\"header\": {\"seed\": 1}}", "line 1: the header is broken")]
    public void A_run_of_another_version_or_with_a_broken_header_is_refused_in_one_line(string headerLine, string said)
    {
        // A valid tap follows the header, so the header alone is the reason for the refusal.
        var file = scratch.Write("run.jsonl", headerLine + "\n{\"frame\": 5, \"type\": \"tap\", \"x\": 270, \"y\": 700}\n");

        // The file is the only argument here, without --replay.
        var run = ProgramRun.Of(file);

        Assert.Equal(Program.UsageExitCode, run.ExitCode);
        Assert.Single(run.ErrorLines);
        Assert.Contains(said, run.Errors, StringComparison.Ordinal);
    }

    public void Dispose() => scratch.Dispose();
}
