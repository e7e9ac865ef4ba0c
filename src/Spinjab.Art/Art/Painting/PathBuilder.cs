using System.Numerics;

namespace Spinjab.Content.Art.Painting;

/// <summary>Builds a <see cref="Shape"/> from lines and Bézier curves, for outlines that are not one of the shape's
/// ready-made figures (a blade, a shell). Each <see cref="MoveTo"/> starts a new contour; contours are closed
/// automatically.</summary>
public sealed class PathBuilder
{
    private readonly List<Vector2[]> contours = [];
    private readonly List<Vector2> current = [];

    public PathBuilder MoveTo(Vector2 point)
    {
        FinishContour();
        current.Add(point);
        return this;
    }

    public PathBuilder LineTo(Vector2 point)
    {
        current.Add(point);
        return this;
    }

    public PathBuilder QuadraticTo(Vector2 control, Vector2 end)
    {
        var start = Last;
        var count = CurveSegments(start, control, end);
        for (var i = 1; i <= count; i++)
        {
            var t = i / (float)count;
            var u = 1f - t;
            current.Add(u * u * start + 2f * u * t * control + t * t * end);
        }
        return this;
    }

    public PathBuilder CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        var start = Last;
        var count = CurveSegments(start, control1, control2, end);
        for (var i = 1; i <= count; i++)
        {
            var t = i / (float)count;
            var u = 1f - t;
            current.Add(u * u * u * start + 3f * u * u * t * control1 + 3f * u * t * t * control2 + t * t * t * end);
        }
        return this;
    }

    public Shape ToShape()
    {
        FinishContour();
        return new Shape(contours.ToArray());
    }

    private Vector2 Last => current.Count > 0
        ? current[^1]
        : throw new InvalidOperationException("A path must start with MoveTo before lines or curves are added.");

    private void FinishContour()
    {
        if (current.Count >= 3)
            contours.Add(current.ToArray());
        current.Clear();
    }

    // A curve never leaves the hull of its control points, so the hull's length bounds the curve's; pieces of a few
    // pixels follow it closely enough, and the square root keeps long gentle curves from getting needlessly many.
    private static int CurveSegments(params ReadOnlySpan<Vector2> hull)
    {
        var length = 0f;
        for (var i = 1; i < hull.Length; i++)
            length += Vector2.Distance(hull[i - 1], hull[i]);
        return Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(length / Shape.Tolerance) * 0.5f), 2, 512);
    }
}
