using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Physics;

/// <summary>A contact that began: the collider of the receiving object that touched, and the other collider.</summary>
public sealed class Collision(Collider own, Collider other)
{
    public Collider Collider { get; } = own;

    public Collider Other { get; } = other;

    public GameObject OtherObject => Other.GameObject;
}
