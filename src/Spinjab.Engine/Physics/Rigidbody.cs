using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Physics;

/// <summary>
/// Puts its object under the physics step. A dynamic body moves by gravity, impulses and contacts and carries its
/// object along; a kinematic body follows its object wherever the game (or a turning parent) puts it, and pushes
/// dynamic bodies out of its way. The colliders on this object and on its descendants (down to the next rigid body)
/// are its shapes.
///
/// Destroying this component leaves its colliders working: from the next step on they belong to the nearest rigid
/// body above them or, with none, to a kinematic body of their own that follows their object.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool isKinematic;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private float mass = 1f;
    private float linearDrag;

    [NotCopied] private PhysicsBody? body;

    // Motion given before the body exists (the component is configured before it is added to a live object).
    [NotCopied] private Vector2 pendingVelocity;
    [NotCopied] private float pendingAngularVelocity;

    /// <summary>A kinematic body follows its object; a dynamic one moves by itself. Switching keeps the pose and the velocities.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            body?.SetKinematic(value);
        }
    }

    /// <summary>World units per second. A kinematic body reports how its object moved in the last step; setting it does not
    /// move the body, since the object leads.</summary>
    public Vector2 Velocity
    {
        get => body is null ? pendingVelocity : body.Body.LinearVelocity.ToNumerics();
        set
        {
            if (body is null)
                pendingVelocity = value;
            else
                body.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive. Setting it does nothing while <see cref="FreezeRotation"/> is set;
    /// a kinematic body reports how its object turned in the last step.</summary>
    public float AngularVelocity
    {
        get => body is null ? pendingAngularVelocity : body.Body.AngularVelocity * AetherMath.RadiansToDegrees;
        set
        {
            if (freezeRotation)
                return;
            if (body is null)
                pendingAngularVelocity = value;
            else
                body.Body.AngularVelocity = value * AetherMath.DegreesToRadians;
        }
    }

    /// <summary>How strongly the world's gravity pulls this body: 0 floats, 1 falls normally.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = Finite(value, nameof(GravityScale));
            body?.Body.IgnoreGravity = gravityScale == 0f;
        }
    }

    /// <summary>Keeps the body from turning by contacts or by its own angular velocity.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (value)
                pendingAngularVelocity = 0f;
            if (body is null)
                return;
            body.Body.FixedRotation = value;
            body.RefreshMass();
        }
    }

    /// <summary>Brings the body to rest, moving and turning, with <paramref name="model"/>'s rotation freeze and gravity: a
    /// copy used again starts as its template would.</summary>
    public void StopAs(Rigidbody model)
    {
        // Turning is stopped while rotation is free; only then may the model's freeze come back.
        FreezeRotation = false;
        AngularVelocity = 0f;
        FreezeRotation = model.FreezeRotation;
        GravityScale = model.GravityScale;
        Velocity = Vector2.Zero;
    }

    /// <summary>In the units an impulse divides by; the colliders' shapes only say how the mass is spread.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The mass of '{GameObject?.Name}' must be a positive number.");
            mass = value;
            body?.RefreshMass();
        }
    }

    /// <summary>The share of its speed a body loses per second, as air resistance.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The drag of '{GameObject?.Name}' must be zero or more.");
            linearDrag = value;
            body?.Body.LinearDamping = value;
        }
    }

    internal PhysicsBody? Body => body;

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> / <see cref="Mass"/>. A kinematic body ignores it.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (isKinematic)
            return;
        if (body is null)
            pendingVelocity += impulse / mass;
        else
            body.Body.ApplyLinearImpulse(impulse.ToAether());
    }

    protected override void OnCreate()
    {
        body = new PhysicsBody(World.Physics, GameObject, this);
        body.Body.LinearVelocity = pendingVelocity.ToAether();
        body.Body.AngularVelocity = pendingAngularVelocity * AetherMath.DegreesToRadians;
    }

    protected override void OnEnable()
    {
        body!.SetSimulated(true);
        // Colliders below may have settled on another body before this one was here.
        World.Physics.RehomeColliders(GameObject);
    }

    protected override void OnDisable() => body!.SetSimulated(false);

    protected override void OnDestroy()
    {
        body!.Dispose();
        body = null;
    }

    private float Finite(float value, string name) => float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"{name} of '{GameObject?.Name}' must be a finite number.");
}
