using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;

namespace Spinjab.Gameplay;

/// <summary>A key that does what a control of the scene does: <see cref="Pressed"/> in the frame the key goes down,
/// unless a full-screen advert or the share sheet covers the scene, as it covers the control.</summary>
public sealed class KeyShortcut : Component
{
    public Key Key = Key.Space;

    public event Action? Pressed;

    protected override void OnUpdate()
    {
        if (World.Input.KeyPressed(Key) && !World.Ads.IsShowingFullScreen && !World.ShareSheet.IsOpen)
            Pressed?.Invoke();
    }
}
