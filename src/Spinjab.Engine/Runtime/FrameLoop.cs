using System.Diagnostics;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Runtime;

/// <summary>
/// One presented frame of a world, the same for the window and for headless runs: some steps of exactly 1/60 s of game
/// time (update, finish the step, let the audio device recycle its voices), the frame's draw list built once after the
/// last step's update and handed to the host, which draws it and gets the pictures the game named ahead ready. A frame of
/// no steps draws the world as it stands. The time and the managed allocations of all that go into <see cref="Stats"/>;
/// with the time until the host says the frame is on screen (its buffer swap) they go into <see cref="WholeFrameStats"/>.
/// The host's wait for the next frame comes after that and is not counted.
/// </summary>
public sealed class FrameLoop
{
    private readonly SceneDrawer sceneDrawer = new();
    private readonly Action<World, DrawList>? present;
    private long lastPresented;
    private long frameEnded;
    private double frameWorkMs;
    private long frameBytes;
    private long firstFrameProcessBytes = -1;
    private long lastFrameProcessBytes;

    /// <param name="present">The host's drawing of a built frame; null when nothing is shown (headless).</param>
    public FrameLoop(World world, int statsCapacity = FrameStats.HourOfFrames, Action<World, DrawList>? present = null)
    {
        World = world;
        Stats = new FrameStats(statsCapacity);
        WholeFrameStats = new FrameStats(statsCapacity);
        PresentedStats = new FrameStats(statsCapacity);
        this.present = present;
    }

    public World World { get; }

    /// <summary>The cost of each frame's steps and drawing.</summary>
    public FrameStats Stats { get; }

    /// <summary>The cost of each frame up to its reaching the screen: its steps, its drawing and the host's buffer swap.</summary>
    public FrameStats WholeFrameStats { get; }

    /// <summary>Managed bytes every thread of the process allocated from the start of the first frame to the end of the
    /// latest: what the frames hand to workers (pictures made ready, sounds, files) is as much the game's as the frames'
    /// own bytes, which are all that <see cref="Stats"/> counts.</summary>
    public long ProcessAllocatedBytes => lastFrameProcessBytes - Math.Max(0, firstFrameProcessBytes);

    /// <summary>The most managed bytes one step allocated, its share of the drawing included.</summary>
    public long MaxStepAllocatedBytes { get; private set; }

    /// <summary>The commands of the latest frame, in view pixels.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Steps of game time run so far: what a run's frame count counts.</summary>
    public int Steps { get; private set; }

    /// <summary>How long after the process started the first frame reached the screen; null before it did.</summary>
    public TimeSpan? StartupTime { get; private set; }

    /// <summary>Wall time from one presented frame to the next, waiting included: what a whole frame really costs.</summary>
    public FrameStats PresentedStats { get; }

    /// <summary>The host tells the loop each time a frame has reached the screen (headless: each time one is done).</summary>
    public void FramePresented()
    {
        var now = Stopwatch.GetTimestamp();
        WholeFrameStats.Record(frameWorkMs + Stopwatch.GetElapsedTime(frameEnded, now).TotalMilliseconds, frameBytes);
        if (StartupTime is null)
            StartupTime = DateTime.Now - Process.GetCurrentProcess().StartTime;
        else
            PresentedStats.Record(Stopwatch.GetElapsedTime(lastPresented, now).TotalMilliseconds, 0);
        lastPresented = now;
    }

    /// <summary>Runs <paramref name="steps"/> steps and draws once, unless told not to draw: steps played through to
    /// reach a later moment, which no one sees.</summary>
    public void RunFrame(int steps = 1, bool draw = true)
    {
        // Drawing and the host's presenting belong to this world too, not only its steps.
        using var scope = World.Enter();
        if (firstFrameProcessBytes < 0)
            firstFrameProcessBytes = GC.GetTotalAllocatedBytes();
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        var startTicks = Stopwatch.GetTimestamp();
        for (var i = 1; i <= steps; i++)
        {
            var stepBytes = GC.GetAllocatedBytesForCurrentThread();
            World.Update(GameClock.FixedStepSeconds);
            if (i == steps && draw)
                Draw();
            World.EndFrame();
            World.Audio.Update();
            Steps++;
            MaxStepAllocatedBytes = Math.Max(MaxStepAllocatedBytes, GC.GetAllocatedBytesForCurrentThread() - stepBytes);
        }
        if (steps == 0 && draw)
            Draw();
        frameEnded = Stopwatch.GetTimestamp();
        frameWorkMs = Stopwatch.GetElapsedTime(startTicks, frameEnded).TotalMilliseconds;
        frameBytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        lastFrameProcessBytes = GC.GetTotalAllocatedBytes();
        Stats.Record(frameWorkMs, frameBytes);
    }

    private void Draw()
    {
        DrawList.Clear();
        sceneDrawer.Build(World, DrawList);
        present?.Invoke(World, DrawList);
        World.PicturesAhead.Clear();
    }
}
