using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using Spinjab.Engine.Objects;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Spinjab.Engine.Physics;

/// <summary>
/// One Aether body and the object it belongs to. A kinematic body is driven to its object's world pose every step; a
/// dynamic body moves by itself and writes its pose back into its object. Either way the object stays the truth: when
/// game code moves the object of a dynamic body, the body is placed there before the step.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>How far a driven body may stand from its object's pose, in world units and in radians: a thousandth of a
    /// pixel at the view's scale, far below anything a contact could tell.</summary>
    private const float PoseTolerance = 1e-5f;

    /// <summary>Beside that, a few roundings of the values themselves: an object turned many times round carries its
    /// angle no finer than that.</summary>
    private const float Roundings = 4f / (1 << 23);

    private readonly PhysicsWorld world;

    // The object's world pose the body last agreed with: placed there, driven there, or written there.
    private Vector2 agreedPosition;
    private float agreedRotation;

    // The body's own pose when it was last written into the object, so a body that did not move writes nothing.
    private AetherVector2 writtenPosition;
    private float writtenAngle;

    // Where a driven kinematic body must stand once the step is over.
    private Vector2 targetPosition;
    private float targetRotation;
    private bool driven;

    private bool simulated;

    /// <param name="rigidbody">The component that configures the body; null for the kinematic body of a bodiless collider.</param>
    public PhysicsBody(PhysicsWorld world, GameObject gameObject, Rigidbody? rigidbody)
    {
        this.world = world;
        GameObject = gameObject;
        Rigidbody = rigidbody;
        ReadPose(out agreedPosition, out agreedRotation);
        var kinematic = rigidbody?.IsKinematic ?? true;
        Body = world.Aether.CreateBody(agreedPosition.ToAether(), agreedRotation * AetherMath.DegreesToRadians,
            kinematic ? BodyType.Kinematic : BodyType.Dynamic);
        Body.Enabled = false;
        if (rigidbody is not null)
        {
            Body.FixedRotation = rigidbody.FreezeRotation;
            Body.IgnoreGravity = rigidbody.GravityScale == 0f;
            Body.LinearDamping = rigidbody.LinearDrag;
            RefreshMass();
        }
        RememberWrittenPose();
    }

    public Body Body { get; }

    public GameObject GameObject { get; }

    public Rigidbody? Rigidbody { get; }

    /// <summary>The colliders whose fixtures this body carries (or will carry once their shapes are valid).</summary>
    public List<Collider> Colliders { get; } = [];

    public bool IsKinematic => Body.BodyType == BodyType.Kinematic;

    /// <summary>Takes part in the simulation or leaves it (its object or component was turned off).</summary>
    public void SetSimulated(bool on)
    {
        if (simulated == on)
            return;
        simulated = on;
        Body.Enabled = on;
        if (on)
        {
            ReadPose(out var position, out var rotation);
            Place(position, rotation);
            world.AddBody(this);
        }
        else
        {
            driven = false;
            world.RemoveBody(this);
        }
    }

    public void SetKinematic(bool kinematic)
    {
        if (IsKinematic == kinematic)
            return;
        // Aether keeps the pose and the velocities; the colliders' contacts start afresh.
        Body.BodyType = kinematic ? BodyType.Kinematic : BodyType.Dynamic;
        driven = false;
        RefreshMass();
        RememberWrittenPose();
    }

    /// <summary>Aether gives a body the mass of its shapes; ours has the mass its component asks for, spread as the shapes spread it.</summary>
    public void RefreshMass()
    {
        if (Rigidbody is null || Body.BodyType != BodyType.Dynamic)
            return;
        Body.ResetMassData();
        var shapesMass = Body.Mass;
        var centre = Body.LocalCenter;
        var centreOffset = centre.X * centre.X + centre.Y * centre.Y;
        var centralInertia = Body.Inertia - shapesMass * centreOffset;
        var mass = Rigidbody.Mass;
        Body.Mass = mass;
        if (centralInertia > 0f && !Body.FixedRotation)
            Body.Inertia = centralInertia * (mass / shapesMass) + mass * centreOffset;
    }

    /// <summary>A fixture of this body changed or came: the broad phase needs its bounds, the body its mass, and a sleeping
    /// body must wake, or Aether would not test the shape against anything.</summary>
    public void FixturesChanged()
    {
        RefreshMass();
        var position = Body.Position;
        Body.SetTransformIgnoreContacts(ref position, Body.Rotation);
        Body.Awake = true;
    }

    public void BeforeStep(float deltaTime, AetherVector2 gravity)
    {
        ReadPose(out var position, out var rotation);
        if (IsKinematic)
        {
            Drive(position, rotation, deltaTime);
            return;
        }
        if (position != agreedPosition || rotation != agreedRotation)
            Place(position, rotation);
        // A floating body ignores gravity in Aether itself (see Rigidbody.GravityScale); any other scale is made up by a force.
        var gravityScale = Rigidbody!.GravityScale;
        if (gravityScale is not (1f or 0f) && Body.Awake)
        {
            var force = (gravityScale - 1f) * Body.Mass * gravity;
            var centre = Body.WorldCenter;
            Body.ApplyForce(ref force, ref centre);
        }
    }

    public void AfterStep()
    {
        if (driven)
        {
            driven = false;
            agreedPosition = targetPosition;
            agreedRotation = targetRotation;
            // A time-of-impact sub-step can leave a kinematic body short of its pose, and then it is put there. Otherwise
            // it stands where it was sent, but for the rounding of its velocity, and stays: placing a body costs about
            // as much as the step spent moving it. The roundings add up until they pass the tolerance, and then it is placed.
            var angle = targetRotation * AetherMath.DegreesToRadians;
            var position = Body.Position;
            if (!Near(position.X, targetPosition.X) || !Near(position.Y, targetPosition.Y) || !Near(Body.Rotation, angle))
            {
                position = targetPosition.ToAether();
                Body.SetTransformIgnoreContacts(ref position, angle);
            }
            return;
        }
        if (!IsKinematic && (Body.Position != writtenPosition || Body.Rotation != writtenAngle))
            WritePoseToObject();
    }

    private static bool Near(float value, float goal) => MathF.Abs(value - goal) <= PoseTolerance + Roundings * MathF.Abs(goal);

    public void Dispose()
    {
        for (var i = Colliders.Count - 1; i >= 0; i--)
            Colliders[i].Release();
        SetSimulated(false);
        world.Aether.Remove(Body);
    }

    /// <summary>Moves a kinematic body to its object's pose over the step, so continuous collision sees it sweep there.</summary>
    private void Drive(Vector2 position, float rotation, float deltaTime)
    {
        var delta = position - agreedPosition;
        var turn = AetherMath.WrapDegrees(rotation - agreedRotation) * AetherMath.DegreesToRadians;
        if (delta == Vector2.Zero && turn == 0f)
        {
            agreedRotation = rotation;
            Body.LinearVelocity = AetherVector2.Zero;
            Body.AngularVelocity = 0f;
            return;
        }
        // Past what the solver moves a body in one step the object jumped rather than moved: the body jumps with it.
        if (deltaTime <= 0f || delta.LengthSquared() > Settings.MaxTranslationSquared || MathF.Abs(turn) > Settings.MaxRotation)
        {
            Body.LinearVelocity = AetherVector2.Zero;
            Body.AngularVelocity = 0f;
            Place(position, rotation);
            return;
        }
        var perSecond = 1f / deltaTime;
        Body.LinearVelocity = (delta * perSecond).ToAether();
        Body.AngularVelocity = turn * perSecond;
        targetPosition = position;
        targetRotation = rotation;
        driven = true;
    }

    private void Place(Vector2 position, float rotation)
    {
        var aetherPosition = position.ToAether();
        Body.SetTransformIgnoreContacts(ref aetherPosition, rotation * AetherMath.DegreesToRadians);
        // Contacts of a sleeping body are not tested, and a body that jumped must be.
        Body.Awake = true;
        agreedPosition = position;
        agreedRotation = rotation;
        RememberWrittenPose();
    }

    private void WritePoseToObject()
    {
        var position = Body.Position;
        GameObject.Position = new Vector3(position.X, position.Y, GameObject.Position.Z);
        GameObject.Rotation = Body.Rotation * AetherMath.RadiansToDegrees;
        RememberWrittenPose();
        // Read back rather than keep what was written: under a parent the object rounds it, and the next step compares exactly.
        ReadPose(out agreedPosition, out agreedRotation);
    }

    private void RememberWrittenPose()
    {
        writtenPosition = Body.Position;
        writtenAngle = Body.Rotation;
    }

    private void ReadPose(out Vector2 position, out float rotation)
    {
        var place = GameObject.Position;
        position = new Vector2(place.X, place.Y);
        rotation = GameObject.Rotation;
    }
}
