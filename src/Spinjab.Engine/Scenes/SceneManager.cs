using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Scenes;

/// <summary>Scenes registered by name and loaded by name in place of the current one. A load asked for during a frame
/// happens at the end of that frame; the <see cref="SceneLoaded"/> notification fires after the new scene's objects exist
/// and have been created.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<string> buildOrder = [];
    private readonly World world;

    internal SceneManager(World world)
    {
        this.world = world;
        ActiveScene = new Scene("");
    }

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public event Action<Scene>? SceneLoaded;

    public Scene ActiveScene { get; private set; }

    internal string? PendingLoad { get; private set; }

    /// <summary>Scene names in registration order; the position is the scene's build index.</summary>
    public IReadOnlyList<string> Names => buildOrder;

    /// <summary>Registers a scene. The builder makes the scene's root objects (as templates, with no world) and adds them.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        if (!builders.TryAdd(name, builder))
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        buildOrder.Add(name);
    }

    public bool Exists(string name) => builders.ContainsKey(name);

    public string? NameAt(int buildIndex) => buildIndex >= 0 && buildIndex < buildOrder.Count ? buildOrder[buildIndex] : null;

    /// <summary>Asks for the named scene to replace the current one at the end of this frame. The latest request of a frame wins.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        PendingLoad = name;
    }

    /// <summary>Replaces the current scene at once; the host uses it for the first scene.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        using var scope = world.Enter();
        PendingLoad = null;
        world.DestroySceneObjects(ActiveScene);
        var scene = new Scene(name);
        ActiveScene = scene;
        var building = new Scene(name);
        builder(building);
        world.Adopt(building.Roots, scene);
        if (SceneLoaded is null)
            return;
        // Each listener is called on its own so that one failing listener does not silence the others.
        foreach (var listener in SceneLoaded.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)listener)(scene);
            }
            catch (Exception e)
            {
                var where = listener.Target is Component c ? c.ToString() : $"scene '{name}' loaded handler";
                world.Errors.Report(where, e);
            }
        }
    }

    internal void PerformPendingLoad()
    {
        if (PendingLoad is { } name)
            LoadNow(name);
    }
}
