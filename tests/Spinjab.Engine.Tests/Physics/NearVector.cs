/*
 * Lets xUnit's Assert.Equal accept vectors whose components each differ by no more than the
 * tolerance.
 */
using System.Numerics;

namespace Spinjab.Engine.Tests.Physics;

/// <summary>Compares vectors component by component within a tolerance.</summary>
public sealed class NearVector(float tolerance) : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
{
    public bool Equals(Vector2 x, Vector2 y) => MathF.Abs(x.X - y.X) <= tolerance && MathF.Abs(x.Y - y.Y) <= tolerance;

    public bool Equals(Vector3 x, Vector3 y) => Equals(new Vector2(x.X, x.Y), new Vector2(y.X, y.Y)) && MathF.Abs(x.Z - y.Z) <= tolerance;

    /// <summary>
    /// Near vectors can count as equal without being identical, so a constant is the hash that
    /// stays consistent with Equals.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;

    public int GetHashCode(Vector3 obj) => 0;
}
