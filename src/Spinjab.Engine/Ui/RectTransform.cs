using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The rectangle of a widget, in view pixels (origin top-left, y down), laid out in its parent's rectangle.
/// Anchors are fractions of the parent's rectangle, (0, 0) its top-left and (1, 1) its bottom-right: the widget covers the
/// region between <see cref="AnchorMin"/> and <see cref="AnchorMax"/>, grown by <see cref="SizeDelta"/>, with its
/// <see cref="Pivot"/> moved by <see cref="AnchoredPosition"/>. The object's local scale and rotation turn and scale the
/// rectangle about its pivot, for drawing and presses, and carry down to its children; its local position is not used.
/// A <see cref="Canvas"/> object's rectangle is the whole view; an object without a rectangle fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point the rectangle is placed by and turns about, as a fraction of its size from its top-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset in pixels from its place in the anchored region.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much bigger than the anchored region the rectangle is; its whole size when the anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>The laid-out width. It can be set only when the anchors do not stretch horizontally.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            if (AnchorMin.X != AnchorMax.X)
                throw new InvalidOperationException($"'{Name}' stretches horizontally with its parent; set its SizeDelta instead of its Width.");
            SizeDelta = SizeDelta with { X = value };
        }
    }

    /// <summary>The laid-out height. It can be set only when the anchors do not stretch vertically.</summary>
    public float Height
    {
        get => Size.Y;
        set
        {
            if (AnchorMin.Y != AnchorMax.Y)
                throw new InvalidOperationException($"'{Name}' stretches vertically with its parent; set its SizeDelta instead of its Height.");
            SizeDelta = SizeDelta with { Y = value };
        }
    }

    /// <summary>The laid-out size in pixels, before any scale.</summary>
    public Vector2 Size => Placement.Size;

    /// <summary>Where the widget shows in view pixels: the box around its rectangle as scaled and turned.</summary>
    public ViewRect Rect => Placement.Bounds;

    internal WidgetPlacement Placement => PlacementOf(GameObject);

    /// <summary>Makes the rectangle cover its parent's exactly.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    internal static WidgetPlacement PlacementOf(GameObject gameObject)
    {
        if (gameObject.GetComponent<Canvas>() is not null || gameObject.Parent is null)
            return FullView(gameObject);
        return PlacementOf(gameObject.Parent).Child(gameObject, gameObject.GetComponent<RectTransform>(), 1f);
    }

    private static WidgetPlacement FullView(GameObject gameObject)
    {
        var screen = gameObject.World?.Screen;
        return WidgetPlacement.FullView(screen?.Width ?? WorldSetup.ReferenceWidth, screen?.Height ?? WorldSetup.ReferenceHeight);
    }
}
