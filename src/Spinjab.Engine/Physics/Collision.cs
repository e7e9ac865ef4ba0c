using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Physics;

/// <summary>A contact that began: the collider of the receiving object that touched, and the other collider.
/// The physics world reuses one record for every report, so read it inside the handler and keep the colliders, not it.</summary>
public sealed class Collision
{
    internal Collision()
    {
    }

    public Collider Collider { get; private set; } = null!;

    public Collider Other { get; private set; } = null!;

    public GameObject OtherObject => Other.GameObject;

    internal void Set(Collider own, Collider other)
    {
        Collider = own;
        Other = other;
    }
}
