using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;

namespace Spinjab.Engine.Tests.Physics;

/// <summary>Keeps every contact and trigger entry its object receives, and lets a test react to a contact.</summary>
public sealed class ContactRecorder : Component
{
    public List<(Collider Own, Collider Other)> Collisions { get; } = [];

    public List<Collider> Triggers { get; } = [];

    public Action<Collision>? React { get; set; }

    protected override void OnCollision(Collision collision)
    {
        Collisions.Add((collision.Collider, collision.Other));
        React?.Invoke(collision);
    }

    protected override void OnTriggerEnter(Collider other) => Triggers.Add(other);
}
