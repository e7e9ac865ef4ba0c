using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// Where a widget's rectangle lies: its laid-out size, and the map from its own plane (origin at the rectangle's top-left
/// corner, y down) to view pixels, which carries the scale and rotation of the object and of its ancestors.
/// </summary>
internal readonly struct WidgetPlacement(Matrix3x2 toView, Vector2 size)
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    public Matrix3x2 ToView { get; } = toView;

    public Vector2 Size { get; } = size;

    /// <summary>View pixels per unit of the widget's own plane, along its two axes.</summary>
    public Vector2 Scale => new(
        MathF.Sqrt(ToView.M11 * ToView.M11 + ToView.M12 * ToView.M12),
        MathF.Sqrt(ToView.M21 * ToView.M21 + ToView.M22 * ToView.M22));

    /// <summary>Clockwise on screen, as draw commands turn.</summary>
    public float RotationDegrees => MathF.Atan2(ToView.M12, ToView.M11) * DegreesPerRadian;

    public ViewRect Bounds => BoundsOf(Vector2.Zero, Size);

    public static WidgetPlacement FullView(float width, float height) => new(Matrix3x2.Identity, new Vector2(width, height));

    /// <summary>
    /// The placement of <paramref name="child"/> inside this one: its anchored region of this rectangle, grown by the size
    /// delta, with its pivot moved by the anchored position; then its own scale and rotation about the pivot, and a
    /// press feedback scale about its centre. An object without a rectangle fills its parent.
    /// </summary>
    public WidgetPlacement Child(GameObject child, RectTransform? rect, float feedbackScale)
    {
        var anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        var anchorMax = rect?.AnchorMax ?? Vector2.One;
        var pivot = rect?.Pivot ?? new Vector2(0.5f);
        var from = Size * anchorMin;
        var to = Size * anchorMax;
        var size = Vector2.Max(Vector2.Zero, to - from + (rect?.SizeDelta ?? Vector2.Zero));
        var pivotPoint = from + (to - from) * pivot + (rect?.AnchoredPosition ?? Vector2.Zero);
        var scale = child.LocalScale;
        var rotation = child.LocalRotation;
        // Most widgets are neither scaled nor turned, and then the placement is a plain move.
        var local = scale.X == 1f && scale.Y == 1f && rotation == 0f
            ? Matrix3x2.CreateTranslation(pivotPoint - pivot * size)
            : Matrix3x2.CreateTranslation(-pivot * size)
              * Matrix3x2.CreateScale(scale.X, scale.Y)
              // World rotation is counter-clockwise positive; with y down a positive matrix angle turns clockwise.
              * Matrix3x2.CreateRotation(-rotation / DegreesPerRadian)
              * Matrix3x2.CreateTranslation(pivotPoint);
        if (feedbackScale != 1f)
            local = Matrix3x2.CreateScale(feedbackScale, size * 0.5f) * local;
        return new WidgetPlacement(local * ToView, size);
    }

    public Vector2 ToViewPoint(Vector2 local) => Vector2.Transform(local, ToView);

    /// <summary>Whether a view point falls on the turned and scaled rectangle; never for a rectangle squashed to nothing.</summary>
    public bool Contains(Vector2 viewPoint) =>
        TryToLocal(viewPoint, out var local) && local.X >= 0f && local.Y >= 0f && local.X <= Size.X && local.Y <= Size.Y;

    /// <summary>A view point in the widget's plane; false when the rectangle is squashed to nothing.</summary>
    public bool TryToLocal(Vector2 viewPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToView, out var toLocal))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(viewPoint, toLocal);
        return true;
    }

    /// <summary>The axis-aligned view box around a part of the widget's plane.</summary>
    public ViewRect BoundsOf(Vector2 localMin, Vector2 localSize)
    {
        var a = ToViewPoint(localMin);
        var b = ToViewPoint(localMin + new Vector2(localSize.X, 0f));
        var c = ToViewPoint(localMin + new Vector2(0f, localSize.Y));
        var d = ToViewPoint(localMin + localSize);
        return ViewRect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>A command for a box of the widget's plane, placed, scaled and turned; the caller fills in what to draw.
    /// A mirrored widget (one negative scale, as a picture turning about its upright axis shows its back) is drawn
    /// mirrored: a negative width from the same corner, turned as the map is once its mirror is taken out.</summary>
    public DrawCommand Box(DrawKind kind, Vector2 localMin, Vector2 localSize)
    {
        var size = localSize * Scale;
        var mirrored = ToView.M11 * ToView.M22 - ToView.M12 * ToView.M21 < 0f;
        return new DrawCommand
        {
            Kind = kind,
            Position = ToViewPoint(localMin),
            Size = mirrored ? size with { X = -size.X } : size,
            Rotation = mirrored ? MathF.Atan2(-ToView.M12, -ToView.M11) * DegreesPerRadian : RotationDegrees,
        };
    }
}
