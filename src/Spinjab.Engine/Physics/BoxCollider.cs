using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Spinjab.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units around <see cref="Collider.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private const int CornerCount = 4;

    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The box size of '{GameObject?.Name}' must be zero or more on both axes.");
            size = value;
            MarkShapeDirty();
        }
    }

    private protected override Shape? CreateShape(in Matrix3x2 toBody)
    {
        Span<Vector2> corners = stackalloc Vector2[CornerCount];
        if (!TryCorners(toBody, corners))
            return null;
        var vertices = new Vertices(CornerCount);
        foreach (var corner in corners)
            vertices.Add(corner.ToAether());
        return new PolygonShape(vertices, Density);
    }

    private protected override bool Reshape(Shape shape, in Matrix3x2 toBody)
    {
        Span<Vector2> corners = stackalloc Vector2[CornerCount];
        if (!TryCorners(toBody, corners))
            return false;
        // Aether only rebuilds a polygon by allocating new lists; writing the corners and normals into the ones it has
        // keeps reshaping free. Setting the skin radius to itself makes it recompute the mass properties.
        var polygon = (PolygonShape)shape;
        for (var i = 0; i < CornerCount; i++)
        {
            var edge = corners[(i + 1) % CornerCount] - corners[i];
            polygon.Vertices[i] = corners[i].ToAether();
            polygon.Normals[i] = Vector2.Normalize(new Vector2(edge.Y, -edge.X)).ToAether();
        }
        polygon.Radius = polygon.Radius;
        return true;
    }

    /// <summary>The corners in the body's frame, counter-clockwise as Aether needs them, or false for a box too thin to touch.</summary>
    private bool TryCorners(in Matrix3x2 toBody, Span<Vector2> corners)
    {
        var xAxis = new Vector2(toBody.M11, toBody.M12);
        var yAxis = new Vector2(toBody.M21, toBody.M22);
        var determinant = toBody.GetDeterminant();
        if (xAxis.Length() * size.X < MinimumExtent || yAxis.Length() * size.Y < MinimumExtent
            || MathF.Abs(determinant) * size.X * size.Y < MinimumExtent * MinimumExtent)
            return false;
        var half = size * 0.5f;
        var mirrored = determinant < 0f;
        for (var i = 0; i < CornerCount; i++)
        {
            // Corners run counter-clockwise in the local plane; a mirroring scale turns them round, so walk them backwards.
            var k = mirrored ? CornerCount - 1 - i : i;
            var local = new Vector2(k is 1 or 2 ? half.X : -half.X, k >= 2 ? half.Y : -half.Y);
            corners[i] = Vector2.Transform(Offset + local, toBody);
        }
        return true;
    }
}
