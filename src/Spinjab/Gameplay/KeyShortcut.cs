using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;

namespace Spinjab.Gameplay;

/// <summary>A key that does what a control of the scene does: <see cref="Pressed"/> in the frame the key goes down,
/// unless a full-screen advert covers the scene, as it covers the control.</summary>
public sealed class KeyShortcut : Component
{
    public Key Key = Key.Space;

    public event Action? Pressed;

    protected override void OnUpdate()
    {
        if (World.Input.KeyPressed(Key) && !World.Ads.IsShowingFullScreen)
            Pressed?.Invoke();
    }
}
