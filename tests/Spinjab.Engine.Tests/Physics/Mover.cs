using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Tests.Physics;

/// <summary>Moves its object at a steady velocity, as game code moves a kinematic object.</summary>
public sealed class Mover : Component
{
    public Vector2 Velocity { get; set; }

    protected override void OnUpdate()
    {
        var step = Velocity * World.Clock.DeltaTime;
        GameObject.Position += new Vector3(step, 0f);
    }
}
