using System.Numerics;

namespace Spinjab.Engine.Ui;

/// <summary>An axis-aligned box in view pixels (origin top-left, y down).</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    /// <summary>True when the boxes share at least an edge.</summary>
    public bool Overlaps(ViewRect other) => other.X <= Right && other.Right >= X && other.Y <= Bottom && other.Bottom >= Y;

    /// <summary>The common part of both boxes; empty (zero size) when they do not meet.</summary>
    public ViewRect Intersect(ViewRect other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        return new ViewRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    internal static ViewRect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
