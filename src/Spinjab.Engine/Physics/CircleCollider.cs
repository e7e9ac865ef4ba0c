/*
 * Turns a local radius and offset into an Aether circle in the body's frame, made once by
 * CreateShape and then rewritten by Reshape whenever the base class's Refresh finds the shape out
 * of date.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Spinjab.Engine.Physics;

/// <summary>A disc of <see cref="Radius"/> local units around <see cref="Collider.Offset"/>; an uneven scale widens it by the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // The negated comparison also rejects NaN; zero passes, and leaves the collider
            // without a touching shape.
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The circle radius of '{GameObject?.Name}' must be zero or more.");
            radius = value;
            MarkShapeDirty();
        }
    }

    private protected override Shape? CreateShape(in Matrix3x2 toBody)
    {
        if (!TryCircle(toBody, out var centre, out var scaledRadius))
            return null;
        return new CircleShape(scaledRadius, Density) { Position = centre.ToAether() };
    }

    private protected override bool Reshape(Shape shape, in Matrix3x2 toBody)
    {
        // On false the old circle stays as it was, and Refresh takes the fixture off the body.
        if (!TryCircle(toBody, out var centre, out var scaledRadius))
            return false;
        var circle = (CircleShape)shape;
        circle.Radius = scaledRadius;
        circle.Position = centre.ToAether();
        return true;
    }

    private bool TryCircle(in Matrix3x2 toBody, out Vector2 centre, out float scaledRadius)
    {
        // The matrix rows are the mapped unit axes, so their lengths ignore rotation and
        // mirroring: scale (2, -3) with radius 0.5 gives 1.5.
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        scaledRadius = radius * scale;
        centre = Vector2.Transform(Offset, toBody);
        return scaledRadius >= MinimumExtent;
    }
}
