using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// A widget that takes presses over its rectangle. The widget system sends it the press that began on it (or on a
/// graphic inside it) until the pointer is released. A control that is not <see cref="Interactable"/> still takes the
/// press, so nothing below it sees the press, but it does nothing.
/// </summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>The text of the label on the control, or of the first label shown inside it that does not belong to a
    /// control within it; "" when there is none.</summary>
    public string Caption => CaptionOf(GameObject, isOwn: true) ?? "";

    /// <summary>A drawing-only scale of the control and everything inside it, about its centre.</summary>
    internal virtual float FeedbackScale => 1f;

    /// <summary>A drawing-only tint of the control and everything inside it.</summary>
    internal virtual Color FeedbackTint => Color.White;

    internal abstract void PointerDown(Vector2 point);

    internal abstract void PointerDrag(Vector2 point);

    /// <summary><paramref name="releasedOver"/>: the pointer came up over this control, with nothing on top of it.</summary>
    internal abstract void PointerUp(Vector2 point, bool releasedOver);

    /// <summary>The press was taken away (it became a drag of a scroll view, or the control went away mid-press).</summary>
    internal abstract void PointerCancel();

    private static string? CaptionOf(GameObject gameObject, bool isOwn)
    {
        if (!isOwn && (!gameObject.ActiveSelf || gameObject.GetComponent<Control>() is not null))
            return null;
        if (gameObject.GetComponent<Label>() is { Enabled: true } label)
            return label.Text;
        var children = gameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (CaptionOf(children[i], isOwn: false) is { } text)
                return text;
        }
        return null;
    }
}
