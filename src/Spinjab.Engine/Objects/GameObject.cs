using System.Numerics;

namespace Spinjab.Engine.Objects;

/// <summary>
/// A node of a scene: a transform in the view plane, a name and a tag, an active flag, children and components.
/// An object whose <see cref="World"/> is null is a template: it lives outside every scene, runs no hooks,
/// and is only read or copied (see <see cref="World.Instantiate"/>).
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private float worldZ;
    private bool transformDirty = true;
    private bool activeSelf = true;

    public GameObject(string name = "Object")
    {
        Name = name;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The world this object lives in; null for a template.</summary>
    public World? World { get; internal set; }

    public bool IsTemplate => World is null;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by <see cref="World.KeepAcrossSceneLoads"/>; only meaningful on root objects.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent is null || Parent.ActiveInHierarchy);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkTransformDirty(); }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise positive, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkTransformDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkTransformDirty(); }
    }

    /// <summary>The affine map from this object's local plane to world units.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            RefreshTransform();
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            // The physics reads every body's place every step, and a place needs no turning: a root's is its own, and a
            // child's is the row of its map that its own rotation never enters (the same numbers, without the sine and
            // cosine of making the whole map).
            if (Parent is null)
                return localPosition;
            if (!transformDirty)
                return new Vector3(localToWorld.Translation, worldZ);
            var place = Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y) * Parent.LocalToWorld;
            return new Vector3(place.Translation, Parent.Position.Z + localPosition.Z);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.LocalToWorld, out var toParent);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), toParent);
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation about the view axis in degrees, counter-clockwise positive.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The accumulated scale of this object and its ancestors (exact when no ancestor mixes rotation with uneven scale).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null for a root), keeping its world placement unless told otherwise.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");

        var wasActive = ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        World?.DetachRoot(this);
        Parent?.children.Remove(this);
        Parent = parent;
        if (parent is null)
            World?.AttachRoot(this);
        else
            parent.children.Add(this);

        if (keepWorldPlacement)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = SafeDivide(worldScale, parentScale);
            localRotation = worldRotation - (parent?.Rotation ?? 0f);
            MarkTransformDirty();
            Position = worldPosition;
        }
        else
        {
            MarkTransformDirty();
        }
        World?.OnActiveInHierarchyMaybeChanged(this, wasActive);
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        World?.OnActiveInHierarchyMaybeChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component that was constructed (and perhaps configured) by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        component.GameObject = this;
        components.Add(component);
        World?.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void AttachCopiedComponent(Component component) => components.Add(component);

    internal void AddChildDirect(GameObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void RemoveChildDirect(GameObject child) => children.Remove(child);

    internal void ClearParentDirect() => Parent = null;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> with the components of type T on this object (the list is cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Adds every component of type T on this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
            return;
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
        foreach (var child in children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    public GameObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Depth-first search of the descendants for an object of this name.</summary>
    public GameObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
            var deeper = child.FindDescendant(name);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }

    public bool IsDescendantOf(GameObject ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
                return true;
        }
        return false;
    }

    public override string ToString() => Name;

    internal void MarkTransformDirty()
    {
        if (transformDirty)
            return;
        transformDirty = true;
        foreach (var child in children)
            child.MarkTransformDirty();
    }

    private void RefreshTransform()
    {
        if (!transformDirty)
            return;
        // Scale, then rotation, then translation, written out: multiplying the three matrices costs as much again as the
        // rotation's sine and cosine, and gives the same numbers.
        var rotation = Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f));
        var local = new Matrix3x2(
            localScale.X * rotation.M11, localScale.X * rotation.M12,
            localScale.Y * rotation.M21, localScale.Y * rotation.M22,
            localPosition.X, localPosition.Y);
        if (Parent is null)
        {
            localToWorld = local;
            worldZ = localPosition.Z;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            worldZ = Parent.Position.Z + localPosition.Z;
        }
        transformDirty = false;
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? a.X : a.X / b.X,
        b.Y == 0 ? a.Y : a.Y / b.Y,
        b.Z == 0 ? a.Z : a.Z / b.Z);

    internal void SetActiveDirect(bool active) => activeSelf = active;
}
