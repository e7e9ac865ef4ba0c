namespace Spinjab.Engine.Physics;

/// <summary>A contact that began during the step, kept until the step is over.</summary>
internal readonly record struct ContactEvent(Collider First, Collider Second, bool IsTrigger);
