using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// Marks the band of a screen or panel that none of its controls use, where passing messages (toasts) show while it is
/// up: its object's rectangle. Of the bands on active objects the one enabled last is the current one, so a panel
/// opened over a screen brings its own band, and closing the panel gives the screen's back.
/// </summary>
public sealed class MessageBand : Component
{
    protected override void OnEnable() => World.Ui.MessageBands.Add(this);

    protected override void OnDisable() => World.Ui.MessageBands.Remove(this);
}
