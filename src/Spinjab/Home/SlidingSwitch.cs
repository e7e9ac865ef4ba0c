using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Home;

/// <summary>Shows a switch sliding rather than snapping: when its toggle flips, the knob rides to the other end of the
/// track over <see cref="Seconds"/> while the "on" track fades in or out. It shows the toggle's state at once when the
/// panel first shows it.</summary>
public sealed class SlidingSwitch : Component
{
    public const float Seconds = 0.15f;

    public Toggle? Toggle;

    /// <summary>The "on" track, over the "off" one.</summary>
    public Image? OnTrack;

    public RectTransform? Knob;

    /// <summary>How far the knob's centre lies from the switch's middle at either end.</summary>
    public float Travel;

    [NotCopied] private float shown = -1f;

    protected override void OnUpdate()
    {
        var target = Toggle!.IsOn ? 1f : 0f;
        if (shown < 0f)
            shown = target;
        var step = World.Clock.DeltaTime / Seconds;
        shown = shown < target ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step);
        // Smooth at both ends, as a real switch's spring is.
        var eased = shown * shown * (3f - 2f * shown);
        OnTrack!.Color = OnTrack.Color.WithAlpha(eased);
        Knob!.AnchoredPosition = Knob.AnchoredPosition with { X = Travel * (eased * 2f - 1f) };
    }
}
