using System.Diagnostics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Runtime;

/// <summary>
/// One frame of a world, the same for the window and for headless runs: update, build the frame's draw list, let the host
/// draw it, finish the frame, let the audio device recycle its voices. The time and the managed allocations of all that
/// go into <see cref="Stats"/>; the host's wait for the next frame happens outside <see cref="RunFrame"/> and is not counted.
/// </summary>
public sealed class FrameLoop
{
    private readonly SceneDrawer sceneDrawer = new();
    private readonly Action<World, DrawList>? present;
    private long lastPresented;

    /// <param name="present">The host's drawing of a built frame; null when nothing is shown (headless).</param>
    public FrameLoop(World world, int statsCapacity = FrameStats.HourOfFrames, Action<World, DrawList>? present = null)
    {
        World = world;
        Stats = new FrameStats(statsCapacity);
        this.present = present;
    }

    public World World { get; }

    public FrameStats Stats { get; }

    /// <summary>The commands of the latest frame, in view pixels.</summary>
    public DrawList DrawList { get; } = new();

    public int Frames => Stats.Frames;

    /// <summary>How long after the process started the first frame reached the screen; null before it did.</summary>
    public TimeSpan? StartupTime { get; private set; }

    /// <summary>Wall time from one presented frame to the next, waiting included: what a whole frame really costs.</summary>
    public FrameStats PresentedStats { get; } = new();

    /// <summary>The host tells the loop each time a frame has reached the screen (headless: each time one is done).</summary>
    public void FramePresented()
    {
        var now = Stopwatch.GetTimestamp();
        if (StartupTime is null)
            StartupTime = DateTime.Now - Process.GetCurrentProcess().StartTime;
        else
            PresentedStats.Record(Stopwatch.GetElapsedTime(lastPresented, now).TotalMilliseconds, 0);
        lastPresented = now;
    }

    public void RunFrame(float deltaTime)
    {
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        var startTicks = Stopwatch.GetTimestamp();
        World.Update(deltaTime);
        DrawList.Clear();
        sceneDrawer.Build(World, DrawList);
        present?.Invoke(World, DrawList);
        World.EndFrame();
        World.Audio.Update();
        var elapsed = Stopwatch.GetElapsedTime(startTicks);
        Stats.Record(elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - startBytes);
    }
}
