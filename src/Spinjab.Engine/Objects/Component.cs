using System.Diagnostics.CodeAnalysis;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Objects;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>.
///
/// Lifecycle, in order, each hook at most once unless noted:
/// <list type="number">
/// <item><see cref="OnCreate"/>: when the component joins a live object (added, or its template copied, or its scene built).
/// Every component of a copied template is created before any of them is enabled.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: each time the component becomes active and enabled, or stops being so.</item>
/// <item><see cref="OnStart"/>: once, at the beginning of the first frame in which the component is active and enabled,
/// so every object of a freshly built scene exists when it runs.</item>
/// <item><see cref="OnUpdate"/>: every frame while active and enabled.</item>
/// <item><see cref="OnDestroy"/>: when the component or its object is destroyed (after <see cref="OnDisable"/>).</item>
/// </list>
/// Components added or destroyed during a frame take part in updates from the next pass of the update list;
/// a component destroyed mid-frame receives no further hooks. Physics reports arrive through
/// <see cref="OnCollision"/> and <see cref="OnTriggerEnter"/> right after the physics step.
/// An exception thrown by any hook is caught by the world, logged with the object's and component's names, and counted.
/// Every component type keeps its fields and methods open to reflection, even in a build compiled ahead of time: the
/// template copier reads and writes the fields, and the world looks for an override of the update hook.
/// </summary>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private bool enabled = true;

    /// <summary>The object this component is attached to. Set once, when the component is added.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public World World => GameObject.World ?? throw new InvalidOperationException($"'{GameObject.Name}' is a template and has no world.");

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>Whether <see cref="OnEnable"/> was the last of the enable hooks to run.</summary>
    internal bool EnableHookRan { get; set; }

    /// <summary>True while the component receives updates: its object is active in the hierarchy and it is enabled.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && enabled && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            // A component configured before it is attached has no object yet.
            GameObject?.World?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True for a component that must see every step, as one keeping the input does: it updates beneath a
    /// full-screen advert too, while the rest of the game stands still.</summary>
    protected internal virtual bool MovesBeneathAdverts => false;

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnDestroy() { }

    /// <summary>A solid collider of this object began touching another solid collider.</summary>
    protected virtual void OnCollision(Collision collision) { }

    /// <summary>Another collider entered a trigger collider of this object, or a trigger this object touches.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    internal void Run(ComponentHook hook)
    {
        switch (hook)
        {
            case ComponentHook.Create: OnCreate(); break;
            case ComponentHook.Enable: OnEnable(); break;
            case ComponentHook.Disable: OnDisable(); break;
            case ComponentHook.Start: OnStart(); break;
            case ComponentHook.Update: OnUpdate(); break;
            case ComponentHook.Destroy: OnDestroy(); break;
        }
    }

    internal void RaiseCollision(Collision collision) => OnCollision(collision);

    internal void RaiseTriggerEnter(Collider other) => OnTriggerEnter(other);

    /// <summary>Starts a frame-stepped routine owned by this component. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAllOwnedBy(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time, unless this component is destroyed first.</summary>
    public void Invoke(Action action, float delay) => World.DelayedCalls.Schedule(this, action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float interval) => World.DelayedCalls.Schedule(this, action, delay, interval);

    public void CancelInvokes() => World.DelayedCalls.CancelAllOwnedBy(this);

    public bool IsInvoking() => World.DelayedCalls.HasAnyOwnedBy(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public override string ToString() => $"{GameObject?.Name}/{GetType().Name}";

    /// <summary>Copies engine-owned settings when a template is copied; fields of derived classes are copied by the world's copier.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.IsDestroyed = false;
        copy.Created = false;
        copy.Started = false;
        copy.EnableHookRan = false;
        return copy;
    }

    /// <summary>Lets engine components fix up private state after a template copy (for example, drop a physics handle).</summary>
    internal virtual void AfterCopied() { }
}
