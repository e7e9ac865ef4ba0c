using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Physics;

/// <summary>
/// A shape of the physics world on its object, scaled with the object's world scale. It belongs to the rigid body on
/// its object or its nearest ancestor; with none, it gets a kinematic body of its own that follows the object.
/// Turning it off takes it out of every contact; turning it on puts it back. A trigger reports what enters it
/// (<see cref="Component.OnTriggerEnter"/>) and lets it pass; a solid collider reports contacts
/// (<see cref="Component.OnCollision"/>). A dynamic body never passes through a kinematic or bodiless solid shape,
/// however fast it moves (continuous collision; two dynamic bodies are not swept against each other). A trigger sees
/// what overlaps it when a step ends, so a body that crosses a small trigger within one step without stopping is not seen.
///
/// The physics step brings the shape up to date: it finds the collider's body, and reshapes it when the object's scale
/// (or its placement under the body's object) changed. It finds the body again when a rigid body above it comes or goes,
/// and when its object left the body's object; moving a bodiless collider under another body's object later does not
/// move it onto that body.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Shapes share one density, so a body's mass spreads as its shapes spread.</summary>
    private protected const float Density = 1f;

    /// <summary>Scaled below this (in world units) a shape touches nothing until it grows again.</summary>
    private protected const float MinimumExtent = 1e-3f;

    private Vector2 offset;
    private bool isTrigger;

    [NotCopied] private PhysicsBody? body;
    [NotCopied] private PhysicsBody? ownBody;
    [NotCopied] private Fixture? fixture;
    [NotCopied] private bool homed;
    [NotCopied] private bool shapeCurrent;
    [NotCopied] private bool shapeValid;
    [NotCopied] private bool onBody;
    [NotCopied] private Matrix3x2 shapeTransform;

    private protected Collider()
    {
    }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkShapeDirty();
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            fixture?.IsSensor = value;
        }
    }

    /// <summary>The body this collider's shape is on; null until the physics step has found it.</summary>
    internal PhysicsBody? Body => body;

    /// <summary>Whether the shape takes part in contacts now.</summary>
    internal bool IsOnBody => onBody;

    /// <summary>Makes the shape in the body's frame, or returns null when it is too small to touch anything.</summary>
    private protected abstract Shape? CreateShape(in Matrix3x2 toBody);

    /// <summary>Rewrites a shape made by <see cref="CreateShape"/> in place; false when it is too small to touch anything.</summary>
    private protected abstract bool Reshape(Shape shape, in Matrix3x2 toBody);

    private protected void MarkShapeDirty() => shapeCurrent = false;

    protected sealed override void OnEnable()
    {
        homed = false;
        World.Physics.AddCollider(this);
    }

    protected sealed override void OnDisable()
    {
        World.Physics.RemoveCollider(this);
        TakeOffBody();
        ownBody?.SetSimulated(false);
    }

    protected sealed override void OnDestroy()
    {
        Release();
        ownBody?.Dispose();
        ownBody = null;
    }

    /// <summary>Brings the shape up to date before the physics step.</summary>
    internal void Refresh()
    {
        if (!homed || body is null)
            Rehome();
        if (!TryTransformToBody(body!.GameObject, out var toBody))
        {
            Rehome();
            TryTransformToBody(body!.GameObject, out toBody);
        }
        if (!shapeCurrent || toBody != shapeTransform)
            UpdateShape(toBody);
        if (shapeValid && !onBody)
        {
            body.Body.Add(fixture!);
            onBody = true;
            body.FixturesChanged();
        }
        else if (!shapeValid && onBody)
        {
            TakeOffBody();
        }
    }

    /// <summary>Lets go of the body (it is going away, or the collider is): the next step finds another.</summary>
    internal void Release()
    {
        TakeOffBody();
        body?.Colliders.Remove(this);
        body = null;
        homed = false;
    }

    /// <summary>A rigid body above appeared or went away: look again at the next step.</summary>
    internal void MarkHomeless() => homed = false;

    private void Rehome()
    {
        homed = true;
        var target = GameObject.GetComponentInParent<Rigidbody>()?.Body ?? OwnBody();
        if (target == body)
            return;
        Release();
        homed = true;
        body = target;
        body.Colliders.Add(this);
        shapeCurrent = false;
        if (ownBody is not null && target != ownBody)
        {
            ownBody.Dispose();
            ownBody = null;
        }
    }

    private PhysicsBody OwnBody()
    {
        ownBody ??= new PhysicsBody(World.Physics, GameObject, rigidbody: null);
        ownBody.SetSimulated(true);
        return ownBody;
    }

    private void UpdateShape(in Matrix3x2 toBody)
    {
        shapeTransform = toBody;
        shapeCurrent = true;
        if (fixture is null)
        {
            var shape = CreateShape(toBody);
            shapeValid = shape is not null;
            if (shape is not null)
                fixture = new Fixture(shape) { Tag = this, IsSensor = isTrigger };
            return;
        }
        // Reshaping in place keeps the fixture's contacts, so a growing shape does not report the same touch twice.
        shapeValid = Reshape(fixture.Shape, toBody);
        if (shapeValid && onBody)
            body!.FixturesChanged();
    }

    private void TakeOffBody()
    {
        if (!onBody)
            return;
        onBody = false;
        body!.Body.Remove(fixture);
        body.RefreshMass();
    }

    /// <summary>
    /// The map from this object's local plane into the body's frame: the local placements from here up to the body's
    /// object, then that object's world scale. It is made from local values only, so it stays bit-for-bit the same
    /// while the body moves and turns, and changes exactly when a scale or a placement below the body changes.
    /// </summary>
    private bool TryTransformToBody(GameObject bodyObject, out Matrix3x2 toBody)
    {
        var bodyScale = bodyObject.LossyScale;
        toBody = Matrix3x2.CreateScale(bodyScale.X, bodyScale.Y);
        // Most colliders sit on their body's own object, and then the body's scale is all there is to it.
        if (GameObject == bodyObject)
            return true;
        var placement = Matrix3x2.Identity;
        for (var o = GameObject; o != bodyObject; o = o.Parent)
        {
            if (o is null)
                return false;
            var scale = o.LocalScale;
            placement *= Matrix3x2.CreateScale(scale.X, scale.Y)
                         * Matrix3x2.CreateRotation(o.LocalRotation * AetherMath.DegreesToRadians)
                         * Matrix3x2.CreateTranslation(o.LocalPosition.X, o.LocalPosition.Y);
        }
        toBody = placement * toBody;
        return true;
    }
}
