using System.Text.Json.Nodes;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Desktop.Report;

/// <summary>The run's play mode, score and stage and the stored progress, as the game keeps them.</summary>
internal sealed class ProgressSection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        report["mode"] = (int)(Ganeral_scrpt.Instance?._playchallenge ?? PlayChallenge.None);
        report["score"] = GameManager.Score;
        report["stage"] = GameManager.stage;
        report["shells"] = GameManager.Apple;
        report["highScore"] = GameManager.High_score_gm;
    }
}
