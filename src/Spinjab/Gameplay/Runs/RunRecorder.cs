using Spinjab.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.State;

namespace Spinjab.Gameplay.Runs;

/// <summary>
/// Records a run of the play scene as it is played: at its start, a fresh seed for its draws and the stored values it
/// depends on; then each step's input, counted from the run's start; at its end, the run is offered to the best runs
/// kept beside the store. A world that plays a kept run back starts from that run's seed and records nothing.
/// </summary>
public sealed class RunRecorder : Component
{
    [NotCopied] private readonly List<InputEvent> events = [];
    [NotCopied] private RunStart? start;
    [NotCopied] private int startFrame;

    /// <summary>The play mode of the run, known once the scene has started.</summary>
    public PlayChallenge Mode { get; set; }

    /// <summary>Starts the run: the draws from here on are those of the run's own seed.</summary>
    public void Begin()
    {
        var watched = World.Services.Get<WatchedRun>();
        var random = World.Random;
        // A world that has drawn nothing yet keeps its seed, so a seeded start plays as it always has.
        var seed = watched?.Start.Seed ?? (random.Untouched ? random.Seed : random.Range(0, int.MaxValue));
        if (!random.Untouched || random.Seed != seed)
            random.Reseed(seed);
        if (watched is not null)
            return;
        start = RunStart.Of(World.Store, seed, PlayChallenge.None, AdvertStart.Of(World.Services.Get<Admob_Control>(), World.Ads));
        startFrame = World.Clock.FrameCount;
        events.Clear();
    }

    /// <summary>Ends the run with its score and stage, keeping it if it is the best of its mode; once a run. True when
    /// it was kept.</summary>
    public bool End(int score, int stage)
    {
        if (start is null)
            return false;
        var run = new RunRecording(start with { Mode = Mode }, score, stage, World.Clock.FrameCount - startFrame, [.. events]);
        start = null;
        return World.Store.Folder is { } folder && new BestRuns(folder).Offer(run, World.Log);
    }

    // The player's taps on an advert that holds the game still are part of the run: closing it ends the continue.
    protected override bool MovesBeneathAdverts => true;

    protected override void OnUpdate()
    {
        if (start is null)
            return;
        var frame = World.Clock.FrameCount - startFrame;
        var input = World.Input.Events;
        for (var i = 0; i < input.Count; i++)
            events.Add(input[i] with { Frame = frame });
    }
}
