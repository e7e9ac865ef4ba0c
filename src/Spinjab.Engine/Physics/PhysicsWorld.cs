using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Physics;

/// <summary>The 2D physics of a world (placeholder until the physics layer lands).</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(ErrorReporter errors) => _ = errors;

    internal void Step(float deltaTime) => _ = deltaTime;
}
