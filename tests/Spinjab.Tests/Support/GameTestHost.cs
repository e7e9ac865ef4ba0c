using Spinjab.Engine;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Tests.Support;

/// <summary>
/// The whole game, headless, for scenario tests: a fresh store in a temporary folder, a seed, a wall clock the test
/// controls, and input queued by the test. Disposing it fails the test when a component threw during it (unless the
/// test expected errors) and removes the folder. See docs/testing.md. While it is open its world is the test thread's
/// current one, so the test reads the game's run state and services as the game's own code does.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly bool ownsFolder;
    private readonly WorldScope entered;

    private GameTestHost(string scene, int seed, string dataFolder, bool ownsFolder, ManualClock clock, PlayChallenge mode = PlayChallenge.None,
        string? adUnits = null)
    {
        this.ownsFolder = ownsFolder;
        DataFolder = dataFolder;
        Clock = clock;
        Log = new Log();
        Input = new ManualInputSource();
        Store = PreferenceStore.Open(dataFolder, Log);
        World = new World(new WorldSetup
        {
            Seed = seed,
            Input = Input,
            Store = Store,
            Log = Log,
            WallClock = clock,
            CacheFolder = Path.Combine(dataFolder, "cache"),
            Ads = new HouseAdSdk(),
            ShareSheet = new ShareSheet(),
        });
        entered = World.Enter();
        SpinjabGame.Install(World, scene, mode, adUnits);
    }

    /// <summary>Starts the game in <paramref name="scene"/> with an empty store; <paramref name="prepare"/> may fill the
    /// store first, as a player's earlier sessions would have; <paramref name="mode"/> is the play mode to start with.
    /// The adverts come from the ad-unit document at <paramref name="adUnits"/>, the bundled one when null.</summary>
    public static GameTestHost Start(string scene = SpinjabGame.HomeScene, int seed = 1, Action<PreferenceStore>? prepare = null,
        PlayChallenge mode = PlayChallenge.None, string? adUnits = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "spinjab-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (prepare is not null)
        {
            using var store = PreferenceStore.Open(folder, new Log());
            prepare(store);
        }
        return new GameTestHost(scene, seed, folder, ownsFolder: true, new ManualClock(), mode, adUnits);
    }

    public World World { get; }

    public PreferenceStore Store { get; }

    public ManualInputSource Input { get; }

    public ManualClock Clock { get; }

    public Log Log { get; }

    /// <summary>What has been played in this game so far.</summary>
    public PlayTally Tally => PlayTally.Of(World);

    public string DataFolder { get; }

    /// <summary>What would have been heard, in order.</summary>
    public SilentAudioDevice Audio => (SilentAudioDevice)World.Audio;

    /// <summary>Set by a test that provokes errors on purpose.</summary>
    public bool ErrorsExpected { get; set; }

    /// <summary>Closes this game and starts it again on the same store, as a player relaunching it would.</summary>
    public GameTestHost Relaunch(string scene = SpinjabGame.HomeScene, int seed = 1)
    {
        Store.Dispose();
        return new GameTestHost(scene, seed, DataFolder, ownsFolder: false, Clock);
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Update(GameClock.FixedStepSeconds);
            World.EndFrame();
        }
    }

    /// <summary>Runs the frames that make up <paramref name="seconds"/> of game time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails the test after <paramref name="maxSeconds"/>.</summary>
    public void Until(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        for (var frame = 0; frame < maxSeconds * 60; frame++)
        {
            if (condition())
                return;
            Frames();
        }
        Assert.Fail($"Gave up after {maxSeconds} s waiting for {what ?? "the condition"}.");
    }

    /// <summary>A press and release at a point of the 540×960 view, delivered in the next frame, which is run.</summary>
    public void TapAt(float x, float y)
    {
        Input.Enqueue(InputEventType.PointerDown, x, y);
        Input.Enqueue(InputEventType.PointerUp, x, y);
        Frames();
    }

    /// <summary>Taps the middle of the active control of this name; fails the test when there is none.</summary>
    public void Click(string controlName)
    {
        var control = Find(controlName);
        Assert.True(control.GetComponent<Control>() is not null, $"'{controlName}' is not a control.");
        // As a recording's click: the topmost active control of that name, pressed in the middle.
        Input.Enqueue(InputEvent.Click(0, controlName));
        Frames();
    }

    /// <summary>Clicks a control that opens a panel or screen, then steps until whatever arrives has arrived and its
    /// controls answer, as a player waits for a panel before pressing on it.</summary>
    public void Open(string controlName)
    {
        Click(controlName);
        WaitForPanels();
    }

    /// <summary>Steps until no panel or screen is still arriving.</summary>
    public void WaitForPanels() =>
        Until(() => All<Spinjab.Services.PanelArrival>().TrueForAll(p => !p.IsActiveAndEnabled || p.IsShown), 2, "the panels to arrive");

    /// <summary>Presses and releases a key in the next frame, which is run.</summary>
    public void PressKey(Key key)
    {
        Input.Enqueue(InputEventType.KeyDown, key: key);
        Input.Enqueue(InputEventType.KeyUp, key: key);
        Frames();
    }

    /// <summary>Presses and releases the back key (Escape) in the next frame, which is run.</summary>
    public void PressBack()
    {
        Input.Enqueue(InputEventType.KeyDown, key: Key.Escape);
        Input.Enqueue(InputEventType.KeyUp, key: Key.Escape);
        Frames();
    }

    /// <summary>Sends the app to the background (the window minimised) in the next frame, which is run.</summary>
    public void Minimise()
    {
        Input.Enqueue(InputEventType.Pause);
        Frames();
    }

    /// <summary>Brings the app back from the background in the next frame, which is run.</summary>
    public void Restore()
    {
        Input.Enqueue(InputEventType.Resume);
        Frames();
    }

    /// <summary>The active object of this name; fails the test when there is none.</summary>
    public GameObject Find(string name) =>
        World.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object is named '{name}' in scene '{World.Scenes.ActiveScene.Name}'.");

    /// <summary>The first component of type T on an active object; fails the test when there is none.</summary>
    public T Find<T>() where T : class =>
        World.FindComponent<T>() ?? throw new Xunit.Sdk.XunitException($"No active {typeof(T).Name} in scene '{World.Scenes.ActiveScene.Name}'.");

    /// <summary>Every component of type T in the game, on active and inactive objects alike.</summary>
    public List<T> All<T>() where T : class
    {
        var found = new List<T>();
        World.FindComponents(found, includeInactive: true);
        return found;
    }

    /// <summary>The text of the label on the active object of this name.</summary>
    public string TextOf(string name) =>
        Find(name).GetComponent<Label>()?.Text ?? throw new Xunit.Sdk.XunitException($"'{name}' has no label.");

    public void Dispose()
    {
        entered.Dispose();
        Store.Dispose();
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
        if (!ErrorsExpected && World.Errors.Count > 0)
            Assert.Fail("The frame loop caught errors:\n" + string.Join("\n", World.Errors.Messages));
    }
}
