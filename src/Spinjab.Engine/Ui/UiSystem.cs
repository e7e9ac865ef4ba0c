using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>Screen-space widgets: routes presses to the topmost control and draws canvases (placeholder until the widgets land).</summary>
public sealed class UiSystem
{
    internal UiSystem(World world) => _ = world;

    internal void ProcessInput() { }

    internal void Draw(DrawList list) => _ = list;
}
