using System.Text.Json.Nodes;
using Spinjab.Gameplay;

namespace Spinjab.Desktop.Report;

/// <summary>What was played: runs, stages, bosses, throws and their outcomes, shells; and the managed heap after a full
/// collection, which must not grow with the length of the run.</summary>
internal sealed class PlaySection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        var tally = PlayTally.Of(run.World);
        report["runs"] = tally.Runs;
        report["stagesCleared"] = tally.StagesCleared;
        report["bossesWon"] = tally.BossesWon;
        report["knivesThrown"] = tally.KnivesThrown;
        report["landings"] = tally.Landings;
        report["failures"] = tally.Failures;
        report["shellsCollected"] = tally.ShellsCollected;
        report["managedHeapBytes"] = GC.GetTotalMemory(forceFullCollection: true);
    }
}
