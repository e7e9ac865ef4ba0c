using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Physics;

/// <summary>Base of the box and circle colliders (placeholder until the physics layer lands).</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
