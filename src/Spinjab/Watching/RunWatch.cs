using Spinjab.Engine;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Storage;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Runs;
using Spinjab.State;

namespace Spinjab.Watching;

/// <summary>
/// A kept run played back in a world of its own, on a store in memory holding what the run started from: nothing it
/// does reaches the player's progress, adverts or gift. The same input on the same version plays the same run, step
/// for step, to the same score and stage.
/// </summary>
public sealed class RunWatch
{
    private RunWatch(RunRecording run, World world)
    {
        Run = run;
        World = world;
        Loop = new FrameLoop(world, statsCapacity: 1);
    }

    public RunRecording Run { get; }

    public World World { get; }

    /// <summary>The watched world's frames: a caller that shows them draws each frame's list.</summary>
    public FrameLoop Loop { get; }

    /// <summary>Steps played of the run's whole.</summary>
    public int StepsPlayed => Loop.Steps;

    /// <summary>The run has been played to its end.</summary>
    public bool Finished => StepsPlayed >= Run.Steps;

    /// <summary>Why this game cannot play <paramref name="run"/> back; null when it can.</summary>
    public static string? RefusalOf(RunRecording run) => run.Start.Version == PlayVersion.Game
        ? null
        : "This run was played on another version of Spinjab, so it cannot be watched here.";

    /// <summary>Builds the run's world at its first step. <paramref name="text"/> measures the watched game's letters as
    /// the host's own do.</summary>
    /// <exception cref="InvalidOperationException">This version of the game cannot play the run (see <see cref="RefusalOf"/>).</exception>
    public static RunWatch Start(RunRecording run, ITextMeasurer? text = null)
    {
        if (RefusalOf(run) is { } refusal)
            throw new InvalidOperationException(refusal);
        var world = new World(new WorldSetup
        {
            Seed = run.Start.Seed,
            Input = new ReplayInputSource(run.Events),
            Store = PreferenceStore.InMemory(),
            TextMeasurer = text,
            Log = new Log(),
            Ads = new HouseAdSdk(),
            ShareSheet = new ShareSheet(),
        });
        SpinjabGame.Watch(world, run.Start);
        return new RunWatch(run, world);
    }

    /// <summary>Plays up to <paramref name="steps"/> more steps of the run, drawing once after the last.</summary>
    public void Play(int steps) => Loop.RunFrame(Math.Min(steps, Run.Steps - StepsPlayed));

    /// <summary>Plays without drawing until the stage after the one on now begins, or the run ends.</summary>
    public void SkipStage()
    {
        using var entered = World.Enter();
        var stage = GameManager.stage;
        while (!Finished && GameManager.stage == stage)
            Loop.RunFrame(1, draw: false);
    }
}
