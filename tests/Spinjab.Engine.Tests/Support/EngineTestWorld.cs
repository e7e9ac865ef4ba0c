using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Scenes;

namespace Spinjab.Engine.Tests.Support;

/// <summary>
/// A headless world for engine tests, stepped in fixed 1/60 s frames. Build objects with <see cref="Create"/>, drive input
/// through <see cref="Input"/>, advance with <see cref="Step"/> or <see cref="StepSeconds"/>. Disposing it fails the test
/// when a component threw during the test (unless the test said it expects errors).
/// </summary>
public sealed class EngineTestWorld : IDisposable
{
    public const string SceneName = "Test";

    public EngineTestWorld(int seed = 1, Action<Scene>? build = null, TimeProvider? wallClock = null)
    {
        Input = new ManualInputSource();
        World = new World(new WorldSetup { Seed = seed, Input = Input, Log = new Log(), WallClock = wallClock ?? TimeProvider.System });
        World.Scenes.Register(SceneName, build ?? (_ => { }));
        World.Scenes.LoadNow(SceneName);
    }

    public World World { get; }

    public ManualInputSource Input { get; }

    /// <summary>Set by a test that provokes errors on purpose.</summary>
    public bool ErrorsExpected { get; set; }

    public GameObject Create(string name = "Object", GameObject? parent = null) => World.CreateObject(name, parent);

    /// <summary>Runs whole frames: update, (no drawing), end of frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Update(Spinjab.Engine.Timing.GameClock.FixedStepSeconds);
            World.EndFrame();
        }
    }

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of game time (rounded to the nearest frame).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * 60));

    public void Dispose()
    {
        if (!ErrorsExpected && World.Errors.Count > 0)
            Assert.Fail("The frame loop caught errors:\n" + string.Join("\n", World.Errors.Messages));
    }
}
