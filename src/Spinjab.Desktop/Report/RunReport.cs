using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Report;

/// <summary>The JSON summary written at exit by --report; benchmarks and checks read its fields.</summary>
internal static class RunReport
{
    private static readonly IReportSection[] Sections = [new RunSection(), new ProgressSection(), new PlaySection(), new ControlsSection(), new AdsSection(), new PerformanceSection()];

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static JsonObject Build(RunOutcome run)
    {
        var report = new JsonObject();
        foreach (var section in Sections)
            section.AddTo(report, run);
        return report;
    }

    /// <summary>Writes the report to <paramref name="target"/>, a file path or "-" for <paramref name="standardOutput"/>.</summary>
    public static void Write(JsonObject report, string target, TextWriter standardOutput)
    {
        var text = report.ToJsonString(Indented) + Environment.NewLine;
        if (target == "-")
            standardOutput.Write(text);
        else
            File.WriteAllText(target, text);
    }
}
