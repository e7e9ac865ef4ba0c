using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Tests.Physics;

/// <summary>Turns its object at a steady rate, as a tween turns a target.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; }

    protected override void OnUpdate() => GameObject.LocalRotation += DegreesPerSecond * World.Clock.DeltaTime;
}
