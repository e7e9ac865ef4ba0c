using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tweens;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>
/// A panel that arrives rather than appears: each time it is shown it fades in and its card springs up, and its controls
/// answer only once it is fully shown, <see cref="Seconds"/> after it appeared. A press meant for what was on screen
/// before (a late tap on the panel that just went) still lands on the panel, but does nothing. A panel that takes over
/// from one of its neighbours that has just gone (the continue offer giving way to game over) keeps the dimming as it
/// was, and only its card fades in and springs. It moves itself frame by frame rather than by tweens, as the
/// break-apart stops every tween of the scene.
/// </summary>
public sealed class PanelArrival : Component
{
    public const float Seconds = 0.3f;
    private const float FromScale = 0.82f;

    /// <summary>The card that springs up; the panel's whole layer fades.</summary>
    public GameObject? Card;

    [NotCopied] private OpacityGroup? group;
    [NotCopied] private OpacityGroup? cardGroup;
    [NotCopied] private double shownAt;
    [NotCopied] private bool takingOver;
    private int goneFrame = -10;

    /// <summary>The panel is fully shown and its controls answer.</summary>
    public bool IsShown => group is { Interactable: true };

    protected override void OnEnable()
    {
        group ??= GetComponent<OpacityGroup>() ?? GameObject.AddComponent<OpacityGroup>();
        cardGroup ??= Card is null ? null : Card.GetComponent<OpacityGroup>() ?? Card.AddComponent<OpacityGroup>();
        shownAt = World.Clock.Time;
        takingOver = NeighbourJustWent();
        Show(0f);
    }

    protected override void OnDisable() => goneFrame = World.Clock.FrameCount;

    protected override void OnUpdate()
    {
        if (group is null || group.Interactable)
            return;
        Show((float)((World.Clock.Time - shownAt) / Seconds));
    }

    /// <summary>Whether another arriving panel beside this one went in this frame or the one before.</summary>
    private bool NeighbourJustWent()
    {
        if (GameObject.Parent is not { } parent)
            return false;
        var frame = World.Clock.FrameCount;
        var siblings = parent.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] != GameObject && siblings[i].GetComponent<PanelArrival>() is { } other && frame - other.goneFrame <= 1)
                return true;
        }
        return false;
    }

    private void Show(float progress)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        var fade = Easing.Evaluate(Ease.OutQuad, t);
        group!.Alpha = takingOver ? 1f : fade;
        group.Interactable = t >= 1f;
        if (Card is null)
            return;
        cardGroup!.Alpha = takingOver ? fade : 1f;
        var scale = FromScale + (1f - FromScale) * Easing.Evaluate(Ease.OutBack, t);
        Card.LocalScale = new Vector3(scale, scale, 1f);
    }
}
