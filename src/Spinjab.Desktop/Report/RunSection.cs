using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Report;

/// <summary>How far the run went and what the world held at exit.</summary>
internal sealed class RunSection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        var world = run.World;
        report["frames"] = run.Loop.Steps;
        report["gameSeconds"] = Math.Round(world.Clock.Time, 4);
        report["seed"] = run.Seed;
        report["scene"] = world.Scenes.ActiveScene.Name;
        report["errors"] = world.Errors.Count;
        report["objects"] = world.ObjectCount;
    }
}
