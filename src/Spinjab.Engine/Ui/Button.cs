namespace Spinjab.Engine.Ui;

/// <summary>A push button: <see cref="Pressed"/> when the pointer goes down on it, <see cref="Clicked"/> when it comes up
/// over it again after that press.</summary>
public sealed class Button : PressableControl
{
    public event Action? Pressed;

    public event Action? Clicked;

    private protected override void OnPointerDown() => Pressed?.Invoke();

    private protected override void OnClicked() => Clicked?.Invoke();
}
