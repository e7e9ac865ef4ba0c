using System.Numerics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// A horizontal bar with a handle at <see cref="Value"/>, 0 at the left end and 1 at the right. The pointer drags the
/// handle. Linked to a <see cref="ScrollView"/> (through its <see cref="ScrollView.HorizontalScrollbar"/>), the value is
/// the view's position, read and written through it.
/// </summary>
public sealed class Scrollbar : Control, IWidgetGraphic
{
    private float value;

    public float Value
    {
        get => View?.HorizontalPosition ?? value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            View?.HorizontalPosition = this.value;
        }
    }

    /// <summary>The handle's length as a fraction of the bar's; never shorter than the bar is thick.</summary>
    public float HandleSize { get; set; } = 0.2f;

    public Color TrackColor { get; set; } = new(0f, 0f, 0f, 0.25f);

    public Color HandleColor { get; set; } = Color.White;

    internal ScrollView? View { get; set; }

    internal override void PointerDown(Vector2 point) => FollowPointer(point);

    internal override void PointerDrag(Vector2 point) => FollowPointer(point);

    internal override void PointerUp(Vector2 point, bool releasedOver) { }

    internal override void PointerCancel() { }

    void IWidgetGraphic.AddDrawCommands(DrawList list, in WidgetPlacement placement, Color tint)
    {
        var size = placement.Size;
        var handleLength = HandleLength(size);
        AddBar(list, placement, Vector2.Zero, size, TrackColor * tint);
        AddBar(list, placement, new Vector2(Value * (size.X - handleLength), 0f), new Vector2(handleLength, size.Y), HandleColor * tint);
    }

    private static void AddBar(DrawList list, in WidgetPlacement placement, Vector2 min, Vector2 size, Color color)
    {
        if (color.A <= 0f)
            return;
        var bar = placement.Box(DrawKind.Rectangle, min, size);
        bar.Color = color;
        bar.CornerRadius = size.Y * 0.5f * placement.Scale.Y;
        list.Add(bar);
    }

    private float HandleLength(Vector2 size) => Math.Clamp(HandleSize * size.X, MathF.Min(size.Y, size.X), size.X);

    /// <summary>Centres the handle under the pointer as far as the bar allows.</summary>
    private void FollowPointer(Vector2 point)
    {
        var placement = RectTransform.PlacementOf(GameObject);
        if (!placement.TryToLocal(point, out var local))
            return;
        var size = placement.Size;
        var handleLength = HandleLength(size);
        var travel = size.X - handleLength;
        if (travel > 0f)
            Value = (local.X - handleLength * 0.5f) / travel;
    }
}
