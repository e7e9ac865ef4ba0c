using System.Text.Json.Nodes;
using Spinjab.Gameplay;

namespace Spinjab.Desktop.Report;

/// <summary>What was played: runs, stages, bosses, throws and their outcomes, shells; and the managed heap after a full
/// collection, which must not grow with the length of the run.</summary>
internal sealed class PlaySection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        report["runs"] = PlayTally.Runs;
        report["stagesCleared"] = PlayTally.StagesCleared;
        report["bossesWon"] = PlayTally.BossesWon;
        report["knivesThrown"] = PlayTally.KnivesThrown;
        report["landings"] = PlayTally.Landings;
        report["failures"] = PlayTally.Failures;
        report["shellsCollected"] = PlayTally.ShellsCollected;
        report["managedHeapBytes"] = GC.GetTotalMemory(forceFullCollection: true);
    }
}
