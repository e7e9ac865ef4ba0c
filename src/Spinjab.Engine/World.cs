using System.Numerics;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Storage;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine;

/// <summary>
/// Everything one running game stands on: its objects and scenes, clock, routines, tweens, physics, widgets, input,
/// audio, store and device, and the services its game publishes. Nothing here is static but the thread's current world,
/// so tests can run a world of their own, and two worlds can run side by side: on two threads, or one stepped inside
/// the other's frame.
///
/// One step of 1/60 s, in order (<see cref="Update"/> then, after the host has drawn, <see cref="EndFrame"/>):
/// clock; results of the advert SDK's worker that fall due; main-thread queue; input snapshot (named clicks placed) and
/// the app's pause or resume; widget presses and the keyboard focus; start hooks; updates (animators and particle effects
/// among them); routines; delayed calls; tweens; physics step with its contact reports — then drawing — then end-of-frame
/// routines, screen captures and a pending scene load. A window host that runs several steps before it draws runs the later ones' parts
/// straight after each other, drawing only after the last.
/// </summary>
public sealed class World
{
    private const double SaveRetrySeconds = 3.0;

    private readonly List<GameObject> survivingRoots = [];
    private readonly List<Component> updatable = [];
    private readonly List<Component> awaitingStart = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Component> scratchComponents = [];
    private double nextSaveRetry;
    private bool gameStandsStill;

    // The world whose step, drawing or scene load this thread is in: the game's class-level names look their services up
    // here, so each thread sees the world it is working for, and a world stepped inside another's frame hands it back.
    [ThreadStatic] private static World? current;

    public World(WorldSetup setup)
    {
        Log = setup.Log ?? new Log(Platform.Log.StandardError);
        Errors = new ErrorReporter(Log);
        Clock = new GameClock { FixedStep = setup.FixedStep };
        Random = new GameRandom(setup.Seed);
        MainThread = new MainThreadQueue(Errors);
        Routines = new RoutineScheduler(Clock, Errors);
        DelayedCalls = new DelayedCallScheduler(Clock, Errors);
        Tweens = new TweenRunner(Errors);
        Physics = new PhysicsWorld(Errors);
        Screen = new ViewScreen(setup.ScreenWidth, setup.ScreenHeight);
        Ui = new UiSystem(this);
        Input = new InputState(setup.Input ?? new ManualInputSource(), Screen, Ui);
        Audio = setup.Audio ?? new SilentAudioDevice(Clock);
        Store = setup.Store ?? PreferenceStore.InMemory();
        Device = new Device(Log, Errors, MainThread, setup.ApplicationId, setup.CacheFolder);
        Text = setup.TextMeasurer ?? new ApproximateTextMeasurer();
        Scenes = new SceneManager(this);
        WallClock = setup.WallClock;
        Ads = setup.Ads ?? new HouseAdSdk();
        Ads.Join(this);
        ShareSheet = setup.ShareSheet ?? new ShareSheet();
        ShareSheet.Join(this);
        foreach (var notice in Store.Notices)
            Notices.Add(notice);
        Store.SavingFailed += Notices.Add;
    }

    public Log Log { get; }
    public ErrorReporter Errors { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public MainThreadQueue MainThread { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public InputState Input { get; }
    public IAudioDevice Audio { get; }
    public PreferenceStore Store { get; }
    public Device Device { get; }
    public ViewScreen Screen { get; }
    public ITextMeasurer Text { get; }
    public TimeProvider WallClock { get; }
    public HouseAdSdk Ads { get; }
    public ShareSheet ShareSheet { get; }

    /// <summary>The services the game running in this world publishes.</summary>
    public WorldServices Services { get; } = new();

    /// <summary>The world this thread is stepping, drawing or loading a scene of (or has entered); null outside any.</summary>
    public static World? Current => current;

    /// <summary>Another world's frame, drawn beneath this one's scene: a world played inside this one's frames, shown with
    /// this world's widgets over it. Null when there is none.</summary>
    public DrawList? Backdrop { get; set; }

    /// <summary>Pictures the game will show soon, for the host to get ready behind the frames.</summary>
    public PicturesAhead PicturesAhead { get; } = new();

    /// <summary>Messages the player must read: what opening the store found, and a save that failed; shown in order.</summary>
    public List<string> Notices { get; } = [];

    /// <summary>The first enabled camera, or null when the scene has none.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    public IReadOnlyList<GameObject> SurvivingRoots => survivingRoots;

    /// <summary>Live objects of the active scene and of the surviving set.</summary>
    public int ObjectCount
    {
        get
        {
            var count = 0;
            foreach (var root in survivingRoots)
                count += CountLive(root);
            foreach (var root in Scenes.ActiveScene.Roots)
                count += CountLive(root);
            return count;
        }
    }

    /// <summary>Makes this the thread's current world until the scope is disposed, which brings back the one before.</summary>
    public WorldScope Enter()
    {
        var scope = new WorldScope(current);
        current = this;
        return scope;
    }

    internal static void MakeCurrent(World? world) => current = world;

    // ----- objects ------------------------------------------------------------------------------------------------

    /// <summary>Creates a live, empty object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var gameObject = new GameObject(name) { World = this };
        if (parent is null)
            AttachRoot(gameObject);
        else
            parent.AddChildDirect(gameObject);
        return gameObject;
    }

    /// <summary>Copies a template (or a live object) under <paramref name="parent"/>, keeping the template's own local placement.</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        var copier = new TemplateCopier();
        var copy = copier.Copy(template);
        Bring(copy, parent, keepLocal: true, default, 0f);
        CreateAndEnable(copier.CopiedComponents);
        return copy;
    }

    /// <summary>Copies a template under <paramref name="parent"/> (or as a root) at a world position and world rotation.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, float rotation, GameObject? parent = null)
    {
        var copier = new TemplateCopier();
        var copy = copier.Copy(template);
        Bring(copy, parent, keepLocal: false, position, rotation);
        CreateAndEnable(copier.CopiedComponents);
        return copy;
    }

    /// <summary>Calls <paramref name="action"/> once, on the frame loop, after <paramref name="delay"/> seconds of game time.</summary>
    public void Schedule(Action action, float delay) => DelayedCalls.Schedule(null, action, delay, 0f);

    /// <summary>Destroys an object with its children at once, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(GameObject? gameObject, float delay = 0f)
    {
        if (!gameObject.Exists())
            return;
        if (delay > 0f)
        {
            Schedule(() => Destroy(gameObject), delay);
            return;
        }
        DestroyTree(gameObject);
        if (gameObject.Parent is { } parent)
        {
            parent.RemoveChildDirect(gameObject);
            gameObject.ClearParentDirect();
        }
        else
        {
            DetachRoot(gameObject);
        }
    }

    /// <summary>Removes one component from its object at once.</summary>
    public void Destroy(Component? component)
    {
        if (!component.Exists())
            return;
        DestroyComponent(component);
        component.GameObject.RemoveComponent(component);
    }

    /// <summary>Keeps the object's root alive across scene loads (an object inside a hierarchy survives with its root).</summary>
    public void KeepAcrossSceneLoads(GameObject gameObject)
    {
        var root = gameObject;
        while (root.Parent is not null)
            root = root.Parent;
        if (root.SurvivesSceneLoads || root.IsDestroyed)
            return;
        Scenes.ActiveScene.Remove(root);
        root.SurvivesSceneLoads = true;
        survivingRoots.Add(root);
    }

    /// <summary>The first active object of this name, searching the surviving objects and then the active scene, depth first.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in EnumerateRoots())
        {
            var found = FindActive(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first component of type T on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in EnumerateRoots())
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> with every component of type T (on inactive objects too when asked).</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var root in EnumerateRoots())
            root.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The roots of the surviving set followed by those of the active scene.</summary>
    public IEnumerable<GameObject> EnumerateRoots()
    {
        foreach (var root in survivingRoots)
            yield return root;
        foreach (var root in Scenes.ActiveScene.Roots)
            yield return root;
    }

    // ----- the frame ----------------------------------------------------------------------------------------------

    /// <summary>Runs one step up to drawing. While a full-screen advert covers the game, only the advert moves: the game's
    /// clock, its hand-overs from other threads, its components, routines, delayed calls, tweens and physics all wait,
    /// and whatever the advert reports reaches the game on the first step after it has gone.</summary>
    public void Update(float deltaTime)
    {
        using var scope = Enter();
        gameStandsStill = Ads.IsShowingFullScreen;
        Clock.Advance(deltaTime, gameStandsStill);
        Ads.Advance(deltaTime);
        if (!gameStandsStill)
            MainThread.Drain();
        Input.BeginFrame(Clock.FrameCount);
        Device.SetPaused(Input.InBackground);
        Ui.ProcessInput();
        RunStartHooks();
        RunUpdates();
        if (gameStandsStill)
            return;
        Routines.Resume(endOfFrame: false);
        DelayedCalls.RunDue();
        Tweens.Advance(deltaTime);
        Physics.Step(deltaTime);
        Device.Advance(deltaTime);
        RetryUnsavedProgress();
    }

    /// <summary>While the store file refuses writes, the values it holds in memory are offered to it again every few
    /// seconds, so they reach the file soon after the disk has room again, even if the game writes nothing new.</summary>
    private void RetryUnsavedProgress()
    {
        if (!Store.HasUnsavedChanges || Clock.Time < nextSaveRetry)
            return;
        nextSaveRetry = Clock.Time + SaveRetrySeconds;
        Store.SaveUnsaved();
    }

    /// <summary>Finishes the frame after drawing: end-of-frame routines, the screen captures asked for in the frame, then
    /// a scene load asked for during the frame.</summary>
    public void EndFrame()
    {
        using var scope = Enter();
        if (gameStandsStill)
            return;
        Routines.Resume(endOfFrame: true);
        Device.TakeCaptures();
        Scenes.PerformPendingLoad();
    }

    // ----- internals used by objects, scenes and components ----------------------------------------------------------

    internal void AttachRoot(GameObject root)
    {
        if (root.SurvivesSceneLoads)
            survivingRoots.Add(root);
        else
            Scenes.ActiveScene.Add(root);
    }

    internal void DetachRoot(GameObject root)
    {
        if (root.Parent is not null)
            return;
        if (root.SurvivesSceneLoads)
            survivingRoots.Remove(root);
        else
            Scenes.ActiveScene.Remove(root);
    }

    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            DestroyTree(root);
        scene.Clear();
    }

    /// <summary>Brings a freshly built scene's objects to life: all are created, then all are enabled.</summary>
    internal void Adopt(IReadOnlyList<GameObject> roots, Scene scene)
    {
        scratchComponents.Clear();
        foreach (var root in roots)
        {
            SetWorld(root);
            scene.Add(root);
            CollectComponents(root, scratchComponents);
        }
        CreateAndEnable(scratchComponents.ToArray());
    }

    internal void OnComponentAdded(Component component)
    {
        Create(component);
        RefreshEnabled(component);
    }

    internal void OnComponentEnabledChanged(Component component) => RefreshEnabled(component);

    internal void OnActiveInHierarchyMaybeChanged(GameObject gameObject, bool wasActive)
    {
        if (gameObject.ActiveInHierarchy == wasActive)
            return;
        RefreshTree(gameObject, stopRoutines: wasActive);
    }

    internal void RegisterCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void UnregisterCamera(Camera camera) => cameras.Remove(camera);

    private void Bring(GameObject copy, GameObject? parent, bool keepLocal, Vector3 position, float rotation)
    {
        SetWorld(copy);
        if (parent is null)
            AttachRoot(copy);
        else
            parent.AddChildDirect(copy);
        copy.MarkTransformDirty();
        if (keepLocal)
            return;
        copy.Position = position;
        copy.Rotation = rotation;
    }

    private void SetWorld(GameObject gameObject)
    {
        gameObject.World = this;
        foreach (var child in gameObject.Children)
            SetWorld(child);
    }

    private static void CollectComponents(GameObject gameObject, List<Component> into)
    {
        into.AddRange(gameObject.Components);
        foreach (var child in gameObject.Children)
            CollectComponents(child, into);
    }

    private void CreateAndEnable(IEnumerable<Component> components)
    {
        var list = components as IReadOnlyList<Component> ?? components.ToArray();
        foreach (var component in list)
            Create(component);
        foreach (var component in list)
            RefreshEnabled(component);
    }

    private void Create(Component component)
    {
        if (component.Created || component.IsDestroyed || component.GameObject.IsDestroyed)
            return;
        component.Created = true;
        if (ComponentHooks.HasUpdate(component.GetType()))
            updatable.Add(component);
        awaitingStart.Add(component);
        Invoke(component, ComponentHook.Create);
    }

    private void RefreshEnabled(Component component)
    {
        if (!component.Created)
            return;
        var shouldRun = component.IsActiveAndEnabled;
        if (shouldRun == component.EnableHookRan)
            return;
        component.EnableHookRan = shouldRun;
        if (shouldRun)
            Invoke(component, ComponentHook.Enable);
        else
            Invoke(component, ComponentHook.Disable);
    }

    private void RefreshTree(GameObject gameObject, bool stopRoutines)
    {
        for (var i = 0; i < gameObject.Components.Count; i++)
        {
            var component = gameObject.Components[i];
            if (stopRoutines)
                Routines.StopAllOwnedBy(component);
            RefreshEnabled(component);
        }
        for (var i = 0; i < gameObject.Children.Count; i++)
        {
            var child = gameObject.Children[i];
            if (child.ActiveSelf)
                RefreshTree(child, stopRoutines);
        }
    }

    private void DestroyTree(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
            return;
        // A destruction hook may add or remove objects and components, so walk by index.
        for (var i = 0; i < gameObject.Children.Count; i++)
            DestroyTree(gameObject.Children[i]);
        for (var i = 0; i < gameObject.Components.Count; i++)
            DestroyComponent(gameObject.Components[i]);
        gameObject.IsDestroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.EnableHookRan)
        {
            component.EnableHookRan = false;
            Invoke(component, ComponentHook.Disable);
        }
        if (component.Created)
            Invoke(component, ComponentHook.Destroy);
        component.IsDestroyed = true;
    }

    private void RunStartHooks()
    {
        if (awaitingStart.Count == 0)
            return;
        var count = awaitingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var component = awaitingStart[i];
            if (component.Started || component.IsDestroyed || !component.IsActiveAndEnabled || !MovesThisStep(component))
                continue;
            component.Started = true;
            Invoke(component, ComponentHook.Start);
        }
        awaitingStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private void RunUpdates()
    {
        var count = updatable.Count;
        var anyDestroyed = false;
        for (var i = 0; i < count; i++)
        {
            var component = updatable[i];
            if (component.IsDestroyed)
            {
                anyDestroyed = true;
                continue;
            }
            if (component.Started && component.IsActiveAndEnabled && MovesThisStep(component))
                Invoke(component, ComponentHook.Update);
        }
        if (anyDestroyed)
            updatable.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Everything moves, except beneath a full-screen advert, where only the advert's own objects and those
    /// that see every step do.</summary>
    private bool MovesThisStep(Component component) =>
        !gameStandsStill || component.MovesBeneathAdverts || Ads.IsPartOfFullScreen(component.GameObject);

    private void Invoke(Component component, ComponentHook hook)
    {
        try
        {
            component.Run(hook);
        }
        catch (Exception e)
        {
            Errors.Report(component, e);
        }
    }

    private static GameObject? FindActive(GameObject gameObject, string name)
    {
        if (gameObject.IsDestroyed || !gameObject.ActiveSelf)
            return null;
        if (gameObject.Name == name)
            return gameObject;
        foreach (var child in gameObject.Children)
        {
            var found = FindActive(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static int CountLive(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
            return 0;
        var count = 1;
        foreach (var child in gameObject.Children)
            count += CountLive(child);
        return count;
    }
}
