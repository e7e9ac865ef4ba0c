using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Report;

/// <summary>A group of the report's fields. A new group is a class of its own and one line in <see cref="RunReport"/>.</summary>
internal interface IReportSection
{
    void AddTo(JsonObject report, RunOutcome run);
}
