using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Runtime;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Spinjab.Engine.Physics;

/// <summary>
/// The 2D physics of a world, over Aether. Once a frame (after tweens) it brings colliders and kinematic bodies up to
/// their objects, steps Aether, writes dynamic bodies back into their objects, and then hands out the contacts that
/// began: <see cref="Component.OnCollision"/> for two solid colliders, <see cref="Component.OnTriggerEnter"/> when a
/// trigger is involved, each to the active and enabled components of both colliders' objects (not to a rigid body's
/// object above them), and to neither once either object is destroyed. Reports are queued during the step and delivered after
/// it, so handlers may change bodies and colliders freely. Contacts need a dynamic body: kinematic and bodiless colliders
/// never touch each other.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly ErrorReporter errors;
    private readonly List<PhysicsBody> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<ContactEvent> began = [];
    private readonly List<Component> receivers = [];
    private readonly List<Collider> scratchColliders = [];
    private readonly Collision collision = new();

    internal PhysicsWorld(ErrorReporter errors)
    {
        this.errors = errors;
        Aether = new AetherWorld(new AetherVector2(0f, -9.81f));
        Aether.ContactManager.BeginContact = OnBeginContact;
    }

    /// <summary>World units per second squared; down is negative y.</summary>
    public Vector2 Gravity
    {
        get => Aether.Gravity.ToNumerics();
        set => Aether.Gravity = value.ToAether();
    }

    internal AetherWorld Aether { get; }

    /// <summary>Stopwatch ticks spent in Aether's own step during the last frame, for the benchmark.</summary>
    internal long LastStepTicks { get; private set; }

    internal int BodyCount => bodies.Count;

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].Refresh();
        var gravity = Aether.Gravity;
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].BeforeStep(deltaTime, gravity);

        var start = Stopwatch.GetTimestamp();
        Aether.Step(deltaTime);
        LastStepTicks = Stopwatch.GetTimestamp() - start;

        for (var i = 0; i < bodies.Count; i++)
            bodies[i].AfterStep();
        // Aether tests triggers only at the start of a step, so a knife stopped by a time-of-impact sub-step would never
        // be seen inside the trigger it reached in the same step. A step of no time tests every contact at the final
        // poses (and moves nothing). The step has just found every pair whose bounds meet, so with none it has none to test.
        if (Aether.ContactCount > 0)
            Aether.Step(0f);
        Deliver();
    }

    internal void AddBody(PhysicsBody body) => bodies.Add(body);

    internal void RemoveBody(PhysicsBody body) => bodies.Remove(body);

    internal void AddCollider(Collider collider) => colliders.Add(collider);

    internal void RemoveCollider(Collider collider) => colliders.Remove(collider);

    /// <summary>A rigid body came or went on <paramref name="root"/>: every collider below looks for its body again.</summary>
    internal void RehomeColliders(GameObject root)
    {
        scratchColliders.Clear();
        root.GetComponentsInChildren(scratchColliders, includeInactive: true);
        foreach (var collider in scratchColliders)
            collider.MarkHomeless();
        scratchColliders.Clear();
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider first && contact.FixtureB.Tag is Collider second)
            began.Add(new ContactEvent(first, second, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor));
        return true;
    }

    private void Deliver()
    {
        for (var i = 0; i < began.Count; i++)
        {
            var contact = began[i];
            if (contact.IsTrigger)
            {
                TellTrigger(contact.First, contact.Second);
                TellTrigger(contact.Second, contact.First);
            }
            else
            {
                TellCollision(contact.First, contact.Second);
                TellCollision(contact.Second, contact.First);
            }
        }
        began.Clear();
    }

    private void TellCollision(Collider own, Collider other)
    {
        if (!CollectReceivers(own, other))
            return;
        collision.Set(own, other);
        foreach (var receiver in receivers)
        {
            if (!receiver.IsActiveAndEnabled)
                continue;
            try
            {
                receiver.RaiseCollision(collision);
            }
            catch (Exception e)
            {
                errors.Report(receiver, e);
            }
        }
        receivers.Clear();
    }

    private void TellTrigger(Collider own, Collider other)
    {
        if (!CollectReceivers(own, other))
            return;
        foreach (var receiver in receivers)
        {
            if (!receiver.IsActiveAndEnabled)
                continue;
            try
            {
                receiver.RaiseTriggerEnter(other);
            }
            catch (Exception e)
            {
                errors.Report(receiver, e);
            }
        }
        receivers.Clear();
    }

    /// <summary>The components of <paramref name="own"/>'s object, taken before any handler runs, since handlers add and remove components.</summary>
    private bool CollectReceivers(Collider own, Collider other)
    {
        if (!own.Exists() || !other.Exists())
            return false;
        own.GameObject.GetComponents(receivers);
        return true;
    }
}
