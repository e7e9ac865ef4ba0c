using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// A horizontally scrolled view: its own rectangle is the window, clipped, onto <see cref="Content"/>, a wider rectangle
/// inside it that the pointer drags sideways and that glides on for a moment after a flick. The content never leaves
/// a gap at either end. Position 0 shows the content's left end, 1 its right end; a linked
/// <see cref="HorizontalScrollbar"/> always reads the same position, and setting either moves the content.
/// </summary>
public sealed class ScrollView : Control
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float StopSpeed = 5f;
    private const float VelocitySmoothing = 0.6f;

    [NotCopied] private bool dragging;
    [NotCopied] private float lastPointerX;
    [NotCopied] private float frameMovement;
    [NotCopied] private float velocity;

    public RectTransform? Content { get; set; }

    public Scrollbar? HorizontalScrollbar
    {
        get;
        set
        {
            if (field is not null && field.View == this)
                field.View = null;
            field = value;
            value?.View = this;
        }
    }

    /// <summary>From 0 (left end in view) to 1 (right end in view); always 0 when the content is no wider than the view.
    /// Setting it stops any glide.</summary>
    public float HorizontalPosition
    {
        get
        {
            if (!TryMeasure(out var view, out var content))
                return 0f;
            var range = content.Width - view.Width;
            return range <= 0f ? 0f : Math.Clamp((view.X - content.X) / range, 0f, 1f);
        }
        set
        {
            velocity = 0f;
            if (!TryMeasure(out var view, out var content))
                return;
            var range = content.Width - view.Width;
            if (range > 0f)
                Shift(view.X - Math.Clamp(value, 0f, 1f) * range - content.X);
        }
    }

    internal override void PointerDown(Vector2 point)
    {
        dragging = true;
        velocity = 0f;
        frameMovement = 0f;
        lastPointerX = point.X;
    }

    internal override void PointerDrag(Vector2 point)
    {
        var dx = point.X - lastPointerX;
        lastPointerX = point.X;
        frameMovement += dx;
        MoveBy(dx);
    }

    internal override void PointerUp(Vector2 point, bool releasedOver) => dragging = false;

    internal override void PointerCancel()
    {
        dragging = false;
        velocity = 0f;
    }

    protected override void OnUpdate()
    {
        var dt = World.Clock.DeltaTime;
        if (dt <= 0f)
            return;
        if (dragging)
        {
            velocity += (frameMovement / dt - velocity) * VelocitySmoothing;
            frameMovement = 0f;
            return;
        }
        if (MathF.Abs(velocity) < StopSpeed)
        {
            velocity = 0f;
            return;
        }
        if (!MoveBy(velocity * dt))
            velocity = 0f;
        velocity *= MathF.Pow(SpeedKeptPerSecond, dt);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = 0f;
    }

    /// <summary>Moves the content by <paramref name="dx"/> view pixels, stopping at its ends; false when an end stopped it.</summary>
    private bool MoveBy(float dx)
    {
        if (!TryMeasure(out var view, out var content) || content.Width <= view.Width)
            return false;
        var wanted = content.X + dx;
        var left = Math.Clamp(wanted, view.Right - content.Width, view.X);
        Shift(left - content.X);
        return left == wanted;
    }

    private bool TryMeasure(out ViewRect view, out ViewRect content)
    {
        view = default;
        content = default;
        if (!Content.Exists() || Content.GameObject.Parent is null)
            return false;
        view = RectTransform.PlacementOf(GameObject).Bounds;
        content = Content.Rect;
        return true;
    }

    /// <summary>Moves the content by view pixels, converted to the units of the parent it is laid out in.</summary>
    private void Shift(float viewDx)
    {
        var parentScale = RectTransform.PlacementOf(Content!.GameObject.Parent!).Scale.X;
        if (parentScale <= 0f || viewDx == 0f)
            return;
        Content.AnchoredPosition += new Vector2(viewDx / parentScale, 0f);
    }
}
