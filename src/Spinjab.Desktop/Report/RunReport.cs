using System.Text.Json;
using System.Text.Json.Nodes;
using Spinjab.Desktop.Files;

namespace Spinjab.Desktop.Report;

/// <summary>The JSON summary written at exit by --report; benchmarks and checks read its fields.</summary>
internal static class RunReport
{
    private static readonly IReportSection[] Sections = [new RunSection(), new ProgressSection(), new PlaySection(), new ControlsSection(), new AdsSection(), new PerformanceSection()];

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static JsonObject Build(RunOutcome run)
    {
        // The sections read the game's run state and services, which are the run's world's.
        using var scope = run.World.Enter();
        var report = new JsonObject();
        foreach (var section in Sections)
            section.AddTo(report, run);
        return report;
    }

    /// <summary>Writes the report to <paramref name="target"/>, a file path or "-" for <paramref name="standardOutput"/>;
    /// a report that cannot be written (a full disk, a closed output) is one line on <paramref name="errors"/>.</summary>
    public static bool TryWrite(JsonObject report, string target, TextWriter standardOutput, TextWriter errors)
    {
        var text = report.ToJsonString(Indented) + Environment.NewLine;
        try
        {
            if (target == "-")
            {
                standardOutput.Write(text);
                standardOutput.Flush();
            }
            else
            {
                File.WriteAllText(target, text);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            errors.WriteLine($"spinjab: the report {(target == "-" ? "on standard output" : target)} could not be written ({StandardOutput.Why(e)}); the progress is saved");
            return false;
        }
    }
}
