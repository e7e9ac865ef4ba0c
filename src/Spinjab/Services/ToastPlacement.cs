using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>Keeps the toast centred in the message band of the screen or panel on show, so a message never covers a
/// control of the screen it shows on, nor the knife waiting to be thrown. When the band changes under a message (a
/// panel opens or closes) the toast glides to the new one rather than jumping. Where nothing on show has a band, the
/// toast stays where it last was. Its object's rectangle is anchored at the view's top-left corner and centred on its
/// pivot.</summary>
public sealed class ToastPlacement : Component
{
    /// <summary>How quickly the toast closes on a new band: this fraction of the way is left after a second.</summary>
    private const float GlideLeftPerSecond = 1e-6f;

    protected override void OnUpdate()
    {
        if (World.Ui.CurrentMessageBand is not { } band)
            return;
        var rect = GetComponent<RectTransform>()!;
        var kept = MathF.Pow(GlideLeftPerSecond, World.Clock.DeltaTime);
        rect.AnchoredPosition = band.Center + (rect.AnchoredPosition - band.Center) * kept;
    }
}
