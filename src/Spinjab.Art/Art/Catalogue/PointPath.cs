using System.Numerics;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>A run of points built from lines and curves, kept as points (not a finished shape) so that pieces of it can be
/// followed again: the edge of a blade for its bevel and shine, its spine for teeth.</summary>
public sealed class PointPath
{
    // Blades are small; a few pixels between points follows their curves closely at any size they are shown.
    private const int CurveSteps = 14;

    private readonly List<Vector2> points = [];

    public PointPath(Vector2 start) => points.Add(start);

    public Vector2 Last => points[^1];

    public PointPath LineTo(Vector2 point)
    {
        points.Add(point);
        return this;
    }

    public PointPath QuadraticTo(Vector2 control, Vector2 end)
    {
        var start = Last;
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1f - t;
            points.Add(u * u * start + 2f * u * t * control + t * t * end);
        }
        return this;
    }

    public PointPath CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        var start = Last;
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1f - t;
            points.Add(u * u * u * start + 3f * u * u * t * control1 + 3f * u * t * t * control2 + t * t * t * end);
        }
        return this;
    }

    public Vector2[] ToArray() => points.ToArray();
}
