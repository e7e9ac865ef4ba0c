using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tweens;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>
/// A panel that arrives rather than appears: each time it is shown it fades in and its card springs up, and its controls
/// answer only once it is fully shown, <see cref="Seconds"/> after it appeared. A press meant for what was on screen
/// before (a late tap on the panel that just went) still lands on the panel, but does nothing. It moves itself frame
/// by frame rather than by tweens, as the break-apart stops every tween of the scene.
/// </summary>
public sealed class PanelArrival : Component
{
    public const float Seconds = 0.3f;
    private const float FromScale = 0.82f;

    /// <summary>The card that springs up; the panel's whole layer fades.</summary>
    public GameObject? Card;

    [NotCopied] private OpacityGroup? group;
    [NotCopied] private double shownAt;

    /// <summary>The panel is fully shown and its controls answer.</summary>
    public bool IsShown => group is { Interactable: true };

    protected override void OnEnable()
    {
        group ??= GetComponent<OpacityGroup>() ?? GameObject.AddComponent<OpacityGroup>();
        shownAt = World.Clock.Time;
        Show(0f);
    }

    protected override void OnUpdate()
    {
        if (group is null || group.Interactable)
            return;
        Show((float)((World.Clock.Time - shownAt) / Seconds));
    }

    private void Show(float progress)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        group!.Alpha = Easing.Evaluate(Ease.OutQuad, t);
        group.Interactable = t >= 1f;
        if (Card is null)
            return;
        var scale = FromScale + (1f - FromScale) * Easing.Evaluate(Ease.OutBack, t);
        Card.LocalScale = new Vector3(scale, scale, 1f);
    }
}
