using System.Numerics;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// An outline to fill: one or more closed contours of straight segments, in canvas pixels (y down). Curves are flattened
/// when the shape is made, fine enough for art drawn at up to twice its size. Angles are in degrees and turn clockwise
/// on the canvas, starting at +x.
/// </summary>
public sealed class Shape
{
    // Largest gap, in pixels, between a flattened curve and the true curve; well under what anti-aliasing can show.
    internal const float Tolerance = 0.04f;

    private readonly Vector2[][] contours;

    internal Shape(Vector2[][] contours) => this.contours = contours;

    internal IReadOnlyList<Vector2[]> Contours => contours;

    public static Shape Polygon(params ReadOnlySpan<Vector2> points) => new([points.ToArray()]);

    public static Shape Rectangle(float x, float y, float width, float height) =>
        Polygon(new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height));

    public static Shape Circle(Vector2 centre, float radius) => Ellipse(centre, new Vector2(radius));

    public static Shape Ellipse(Vector2 centre, Vector2 radii)
    {
        var count = SegmentsFor(MathF.Max(radii.X, radii.Y), 360f);
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            points[i] = centre + new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);
        }
        return new Shape([points]);
    }

    public static Shape RoundedRectangle(float x, float y, float width, float height, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);
        if (radius <= 0f)
            return Rectangle(x, y, width, height);
        var perCorner = SegmentsFor(radius, 90f);
        var points = new List<Vector2>((perCorner + 1) * 4);
        AddCorner(points, new Vector2(x + width - radius, y + radius), radius, 270f, perCorner);
        AddCorner(points, new Vector2(x + width - radius, y + height - radius), radius, 0f, perCorner);
        AddCorner(points, new Vector2(x + radius, y + height - radius), radius, 90f, perCorner);
        AddCorner(points, new Vector2(x + radius, y + radius), radius, 180f, perCorner);
        return new Shape([points.ToArray()]);
    }

    /// <summary>The band between two circles about the same centre.</summary>
    public static Shape Ring(Vector2 centre, float outerRadius, float innerRadius)
    {
        var outer = Circle(centre, outerRadius).contours[0];
        var inner = Circle(centre, innerRadius).contours[0];
        Array.Reverse(inner);
        return new Shape([outer, inner]);
    }

    /// <summary>A piece of a ring from <paramref name="startDegrees"/> through <paramref name="sweepDegrees"/>;
    /// an inner radius of 0 gives a pie slice.</summary>
    public static Shape Arc(Vector2 centre, float outerRadius, float innerRadius, float startDegrees, float sweepDegrees)
    {
        var outerCount = SegmentsFor(outerRadius, MathF.Abs(sweepDegrees));
        var points = new List<Vector2>(outerCount * 2 + 2);
        AddArc(points, centre, outerRadius, startDegrees, sweepDegrees, outerCount);
        if (innerRadius <= 0f)
            points.Add(centre);
        else
            AddArc(points, centre, innerRadius, startDegrees + sweepDegrees, -sweepDegrees, SegmentsFor(innerRadius, MathF.Abs(sweepDegrees)));
        return new Shape([points.ToArray()]);
    }

    /// <summary>A straight line of the given width with round ends.</summary>
    public static Shape Line(Vector2 from, Vector2 to, float width) => Stroke([from, to], width);

    /// <summary>A line of the given width through <paramref name="points"/>, with round joins, and round ends unless it
    /// is <paramref name="closed"/>. Fill it with <see cref="FillRule.NonZero"/>: where the line bends sharply its
    /// outline overlaps itself in the same direction.</summary>
    public static Shape Stroke(ReadOnlySpan<Vector2> points, float width, bool closed = false)
    {
        var path = WithoutRepeats(points, closed);
        var half = width * 0.5f;
        if (path.Length == 1)
            return Circle(path[0], half);
        var reversed = path.ToArray();
        Array.Reverse(reversed);
        if (closed && path.Length > 2)
            return new Shape([OffsetSide(path, half, closed: true).ToArray(), OffsetSide(reversed, half, closed: true).ToArray()]);

        var outline = OffsetSide(path, half, closed: false);
        AddRoundCap(outline, path[^1], path[^1] - path[^2], half);
        outline.AddRange(OffsetSide(reversed, half, closed: false));
        AddRoundCap(outline, path[0], path[0] - path[1], half);
        return new Shape([outline.ToArray()]);
    }

    /// <summary>A line of the given width along every contour of this shape, half inside and half outside it.</summary>
    public Shape Outline(float width)
    {
        var result = new List<Vector2[]>();
        foreach (var contour in contours)
            result.AddRange(Stroke(contour, width, closed: true).contours);
        return new Shape(result.ToArray());
    }

    /// <summary>The same outline wound the other way round: added to a shape filled with <see cref="FillRule.NonZero"/>,
    /// it cuts a hole where it lies inside that shape.</summary>
    public Shape Reversed()
    {
        var contours = new Vector2[this.contours.Length][];
        for (var c = 0; c < contours.Length; c++)
        {
            contours[c] = (Vector2[])this.contours[c].Clone();
            Array.Reverse(contours[c]);
        }
        return new Shape(contours);
    }

    /// <summary>All contours of both shapes; with <see cref="FillRule.NonZero"/> pieces that wind the same way merge.</summary>
    public static Shape operator +(Shape a, Shape b) => new([.. a.contours, .. b.contours]);

    public Shape Transformed(Matrix3x2 transform)
    {
        var contours = new Vector2[this.contours.Length][];
        for (var c = 0; c < contours.Length; c++)
        {
            var source = this.contours[c];
            var points = new Vector2[source.Length];
            for (var i = 0; i < points.Length; i++)
                points[i] = Vector2.Transform(source[i], transform);
            contours[c] = points;
        }
        return new Shape(contours);
    }

    /// <summary>Enough straight pieces that no piece strays more than <see cref="Tolerance"/> from the curve.</summary>
    internal static int SegmentsFor(float radius, float sweepDegrees)
    {
        if (radius <= Tolerance)
            return 3;
        var step = 2f * MathF.Acos(1f - Tolerance / radius);
        var count = (int)MathF.Ceiling(sweepDegrees * MathF.PI / 180f / step);
        return Math.Clamp(count, 3, 2048);
    }

    private static void AddCorner(List<Vector2> points, Vector2 centre, float radius, float startDegrees, int count) =>
        AddArc(points, centre, radius, startDegrees, 90f, count);

    private static void AddArc(List<Vector2> points, Vector2 centre, float radius, float startDegrees, float sweepDegrees, int count)
    {
        for (var i = 0; i <= count; i++)
        {
            var angle = (startDegrees + sweepDegrees * i / count) * MathF.PI / 180f;
            points.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }

    private static Vector2[] WithoutRepeats(ReadOnlySpan<Vector2> points, bool closed)
    {
        if (points.Length == 0)
            throw new ArgumentException("A stroke needs at least one point.", nameof(points));
        var kept = new List<Vector2>(points.Length) { points[0] };
        for (var i = 1; i < points.Length; i++)
        {
            if (Vector2.DistanceSquared(points[i], kept[^1]) > 1e-8f)
                kept.Add(points[i]);
        }
        if (closed && kept.Count > 1 && Vector2.DistanceSquared(kept[0], kept[^1]) <= 1e-8f)
            kept.RemoveAt(kept.Count - 1);
        return kept.ToArray();
    }

    // One side of a stroke, offset to the left of the direction of travel. Where the path turns away from this side
    // the corner is rounded; where it turns towards it the offset goes through the corner point itself, so the two
    // offset pieces overlap in the same direction and the filled result is the true corner.
    private static List<Vector2> OffsetSide(Vector2[] path, float half, bool closed)
    {
        var count = path.Length;
        var segments = closed ? count : count - 1;
        var side = new List<Vector2>(count * 3);
        for (var i = 0; i < segments; i++)
        {
            var from = path[i];
            var to = path[(i + 1) % count];
            var normal = LeftNormal(to - from);
            side.Add(from + normal * half);
            side.Add(to + normal * half);
            if (!closed && i == segments - 1)
                break;
            var next = path[(i + 2) % count];
            var nextNormal = LeftNormal(next - to);
            if (Vector2.Dot(normal, next - to) > 0f)
                side.Add(to);
            else
                AddJoin(side, to, normal, nextNormal, half);
        }
        return side;
    }

    private static Vector2 LeftNormal(Vector2 direction) => Vector2.Normalize(new Vector2(direction.Y, -direction.X));

    private static void AddJoin(List<Vector2> side, Vector2 corner, Vector2 fromNormal, Vector2 toNormal, float half)
    {
        var start = MathF.Atan2(fromNormal.Y, fromNormal.X);
        var sweep = MathF.Atan2(toNormal.Y, toNormal.X) - start;
        if (sweep > MathF.PI)
            sweep -= MathF.Tau;
        else if (sweep < -MathF.PI)
            sweep += MathF.Tau;
        var steps = JoinSteps(half, sweep);
        for (var s = 1; s < steps; s++)
        {
            var angle = start + sweep * s / steps;
            side.Add(corner + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half);
        }
    }

    private static void AddRoundCap(List<Vector2> outline, Vector2 end, Vector2 outward, float half)
    {
        var normal = LeftNormal(outward);
        var start = MathF.Atan2(normal.Y, normal.X);
        // Half a turn from the left side round the end to the right side, bulging outward.
        var sweep = Vector2.Dot(new Vector2(MathF.Cos(start + MathF.PI / 2f), MathF.Sin(start + MathF.PI / 2f)), outward) > 0f ? MathF.PI : -MathF.PI;
        var steps = JoinSteps(half, sweep);
        for (var s = 1; s < steps; s++)
        {
            var angle = start + sweep * s / steps;
            outline.Add(end + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half);
        }
    }

    private static int JoinSteps(float radius, float sweepRadians)
    {
        if (radius <= Tolerance)
            return 1;
        var step = 2f * MathF.Acos(1f - Tolerance / radius);
        return Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepRadians) / step));
    }
}
