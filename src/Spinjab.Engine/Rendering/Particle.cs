using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>One live particle, in world units (or the effect object's local units in local space).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float Spin;
}
