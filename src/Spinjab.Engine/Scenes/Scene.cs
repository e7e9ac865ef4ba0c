using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Scenes;

/// <summary>One loaded scene: its name and its root objects. A scene's builder adds the roots; the world brings them to life together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Adds a root object built by the scene's builder (or created later in this scene).</summary>
    public void Add(GameObject root)
    {
        if (root.Parent is not null)
            throw new InvalidOperationException($"'{root.Name}' has a parent; only root objects are added to a scene.");
        roots.Add(root);
    }

    internal void Remove(GameObject root) => roots.Remove(root);

    internal void Clear() => roots.Clear();

    public override string ToString() => Name;
}
