/*
 * Derives a box's corners from its centre and size on each read, and tests points against them.
 */
using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - Size * 0.5f;

    public Vector2 Max => Center + Size * 0.5f;

    /// <summary>
    /// Edges count as inside; a negative size on either axis contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
