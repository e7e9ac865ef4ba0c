using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>What a press at a point lands on: the widget that took it, the control that handles it (none when a plain
/// image takes it) and whether every group above lets that control act.</summary>
internal readonly record struct WidgetHit(GameObject Target, Control? Handler, bool Interactable);
