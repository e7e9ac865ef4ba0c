using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Gameplay;

/// <summary>A key that does what the control on its object does: <see cref="Pressed"/> in the frame the key goes down,
/// unless a full-screen advert or the share sheet covers the scene, a panel or cover lies over the control, or the
/// control is greyed out, just as a press on the control would then do nothing.</summary>
public sealed class KeyShortcut : Component
{
    public Key Key = Key.Space;

    public event Action? Pressed;

    protected override void OnUpdate()
    {
        if (!World.Input.KeyPressed(Key) || World.Ads.IsShowingFullScreen || World.ShareSheet.IsOpen)
            return;
        if (GetComponent<Control>() is not { } control || World.Ui.CanPress(control))
            Pressed?.Invoke();
    }
}
