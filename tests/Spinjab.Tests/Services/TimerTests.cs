/*
 * Tests delayed tasks on a bare world without the full game, so time advances only when a test
 * calls Frame. A task belongs to a component, waits for its delay on the world's clock, runs once
 * during a later frame and is dropped if its owner goes inactive first.
 */
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Timing;
using Spinjab.Services;
using Timer = Spinjab.Services.Timer;

namespace Spinjab.Tests.Services;

public class TimerTests
{
    /// <summary>
    /// Has no behaviour of its own; it only gives a task a component to belong to.
    /// </summary>
    private sealed class Owner : Component;

    private static World NewWorld()
    {
        var world = new World(new WorldSetup { Log = new Log() });
        world.Scenes.Register("Empty", _ => { });
        world.Scenes.LoadNow("Empty");
        return world;
    }

    private static void Frame(World world)
    {
        world.Update(GameClock.FixedStepSeconds);
        world.EndFrame();
    }

    [Fact]
    public void A_task_with_no_delay_runs_on_the_next_frame_never_inside_the_call()
    {
        var world = NewWorld();
        var owner = world.CreateObject("owner").AddComponent<Owner>();
        var runs = 0;
        Frame(world);

        Timer.Schedule(owner, 0f, () => runs++);
        Assert.Equal(0, runs);
        // Timer.behaviour is static, so it is read with this world entered.
        using (world.Enter())
            Assert.Same(owner, Timer.behaviour);
        Frame(world);
        Assert.Equal(1, runs);
        // A further frame shows that the task does not repeat.
        Frame(world);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Tasks_keep_their_own_delays_and_are_dropped_with_their_owner()
    {
        var world = NewWorld();
        var owner = world.CreateObject("owner").AddComponent<Owner>();
        var doomed = world.CreateObject("doomed").AddComponent<Owner>();
        var times = new List<double>();
        Timer.Schedule(owner, 0.37f, () => times.Add(world.Clock.Time));
        for (var i = 0; i < 6; i++)
            Frame(world);
        // Six frames have taken 0.1 seconds, so this task is due at 0.1 + 0.37 = 0.47. The
        // tolerance of 0.017 allows about one frame of lateness.
        Timer.Schedule(owner, 0.37f, () => times.Add(world.Clock.Time));
        Timer.Schedule(doomed, 0.1f, () => times.Add(-1));
        // Deactivating the owner is enough to cancel its task; had it run, its -1 would make a
        // third entry.
        doomed.GameObject.SetActive(false);

        for (var i = 0; i < 60; i++)
            Frame(world);
        Assert.Equal(2, times.Count);
        Assert.Equal(0.37, times[0], 0.017);
        Assert.Equal(0.47, times[1], 0.017);
    }
}
