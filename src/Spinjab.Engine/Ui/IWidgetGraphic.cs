using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>A widget that draws something in its rectangle.</summary>
internal interface IWidgetGraphic
{
    /// <summary>Adds the widget's commands; <paramref name="tint"/> is what the groups and controls above it multiply it by.</summary>
    void AddDrawCommands(DrawList list, in WidgetPlacement placement, Color tint);
}
