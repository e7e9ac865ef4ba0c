using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Report;

/// <summary>The controls a press at their centre would reach at exit, where they show in view pixels and their captions,
/// so that a script can check what the player could press without knowing the layout.</summary>
internal sealed class ControlsSection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        var controls = new JsonArray();
        foreach (var control in run.World.Ui.FindReachableControls())
        {
            JsonNode entry = new JsonObject
            {
                ["name"] = control.Name,
                ["text"] = control.Control.Caption,
                ["x"] = Pixels(control.Rect.X),
                ["y"] = Pixels(control.Rect.Y),
                ["width"] = Pixels(control.Rect.Width),
                ["height"] = Pixels(control.Rect.Height),
                ["interactable"] = control.Interactable,
            };
            controls.Add(entry);
        }
        report["controls"] = controls;
    }

    private static double Pixels(float value) => Math.Round(value, 2);
}
