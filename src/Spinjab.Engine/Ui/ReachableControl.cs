namespace Spinjab.Engine.Ui;

/// <summary>A control that a press at its centre would reach: it shows, and nothing lies over it there.
/// <see cref="Rect"/> is where it shows in view pixels; <see cref="Interactable"/> whether the press would make it act.</summary>
public readonly record struct ReachableControl(Control Control, ViewRect Rect, bool Interactable)
{
    public string Name => Control.Name;
}
