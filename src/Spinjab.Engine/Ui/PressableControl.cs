using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>A control that acts when pressed and released over it. While held under the pointer it sinks a little and
/// darkens; when not interactable it shows greyed out.</summary>
public abstract class PressableControl : Control
{
    private const float PressedScale = 0.94f;
    private const float FeedbackSeconds = 0.08f;
    private static readonly Color PressedTint = new(0.82f, 0.82f, 0.82f);
    private static readonly Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.75f);

    [NotCopied] private bool held;
    [NotCopied] private bool over;
    [NotCopied] private float pressAmount;

    /// <summary>
    /// Halfway through a press, 1 - 0.06 * 0.5 gives 0.97.
    /// </summary>
    internal override float FeedbackScale => 1f - (1f - PressedScale) * pressAmount;

    internal override Color FeedbackTint => Interactable ? Color.Lerp(Color.White, PressedTint, pressAmount) : DisabledTint;

    internal override void PointerDown(Vector2 point)
    {
        held = true;
        over = true;
        OnPointerDown();
    }

    /// <summary>
    /// Affects only the look; the click depends on releasedOver.
    /// </summary>
    internal override void PointerDrag(Vector2 point) => over = RectTransform.PlacementOf(GameObject).Contains(point);

    internal override void PointerUp(Vector2 point, bool releasedOver)
    {
        held = false;
        // Interactable is read at release, so disabling the control mid-press prevents the click.
        if (releasedOver && Interactable)
            OnClicked();
    }

    internal override void PointerCancel() => held = false;

    /// <summary>Does what a press and release on the control would, when it is there to be pressed and interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && Interactable)
            OnClicked();
    }

    private protected virtual void OnPointerDown() { }

    private protected abstract void OnClicked();

    protected override void OnUpdate()
    {
        var target = held && over ? 1f : 0f;
        if (pressAmount == target)
            return;
        // A 0.02 s step moves the amount by 0.25; clamping lands exactly on the target, ending the
        // easing.
        var step = World.Clock.StepSeconds / FeedbackSeconds;
        pressAmount = target > pressAmount ? MathF.Min(target, pressAmount + step) : MathF.Max(target, pressAmount - step);
    }

    protected override void OnDisable()
    {
        held = false;
        pressAmount = 0f;
    }
}
