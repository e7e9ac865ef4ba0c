using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// Marks a panel or screen that Escape closes, through its own close control, with the same click and the same result.
/// Of the marked panels on active objects the one enabled last is the topmost: a panel opened over another closes
/// first. The game asks <see cref="UiSystem.CloseTopmostPanel"/> before it takes Escape as the back key.
/// </summary>
public sealed class CloseOnEscape : Component
{
    /// <summary>The panel's own close control.</summary>
    public PressableControl? Close;

    protected override void OnEnable() => World.Ui.EscapeClosers.Add(this);

    protected override void OnDisable() => World.Ui.EscapeClosers.Remove(this);
}
