/*
 * Checks when a world calls a component's hooks and when a destroyed object counts as gone. The
 * hook tests attach a recording component that writes to a journal, advance frames with Step and
 * compare the whole journal, so a missing, extra or reordered hook fails. The error and timer
 * tests look at the world's error list and at Exists instead.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_start_waits_for_the_next_frame()
    {
        using var t = new EngineTestWorld();
        var journal = new HookJournal();
        var c = t.Create().AddComponent(new RecordingComponent { Journal = journal });

        Assert.Equal(["c:create", "c:enable"], journal);
        t.Step();
        // Start and the first update both fall inside this one step, although create and enable
        // already ran in AddComponent.
        Assert.Equal(["c:create", "c:enable", "c:start"], journal);
        Assert.Equal(1, c.Updates);

        t.World.Destroy(c.GameObject);
        t.Step();
        Assert.Equal(["c:create", "c:enable", "c:start", "c:disable", "c:destroy"], journal);
        Assert.Equal(1, c.Updates);
    }

    [Fact]
    public void Deactivating_a_parent_disables_descendants_and_pauses_their_updates()
    {
        using var t = new EngineTestWorld();
        var journal = new HookJournal();
        var parent = t.Create("parent");
        var child = t.Create("child", parent).AddComponent(new RecordingComponent { Journal = journal });
        t.Step();

        // Only the parent is switched off, so the child must learn of it through the hierarchy;
        // its update count stays at 1 over the three steps.
        parent.SetActive(false);
        t.Step(3);
        Assert.Equal(1, child.Updates);
        Assert.False(child.IsActiveAndEnabled);

        parent.SetActive(true);
        t.Step();
        Assert.Equal(2, child.Updates);
        // Coming back repeats enable but not start, which the child has already had.
        Assert.Equal(["c:create", "c:enable", "c:start", "c:disable", "c:enable"], journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_starts_only_once_it_is_activated()
    {
        using var t = new EngineTestWorld();
        var journal = new HookJournal();
        var o = t.Create();
        o.SetActive(false);
        o.AddComponent(new RecordingComponent { Journal = journal });
        t.Step(2);
        Assert.Equal(["c:create"], journal);

        o.SetActive(true);
        t.Step();
        Assert.Equal(["c:create", "c:enable", "c:start"], journal);
    }

    [Fact]
    public void Destroyed_objects_test_as_gone_and_a_thrown_hook_is_caught_and_counted()
    {
        using var t = new EngineTestWorld { ErrorsExpected = true };
        var o = t.Create("doomed");
        var child = t.Create("kid", o);
        o.AddComponent<Thrower>();
        t.Step(2);

        // Two steps give two errors, because a component that throws stays enabled and is updated
        // again in the next frame.
        Assert.Equal(2, t.World.Errors.Count);
        Assert.Contains("'doomed' (Thrower)", t.World.Errors.Messages[0]);

        t.World.Destroy(o);
        Assert.False(o.Exists());
        Assert.False(child.Exists());
        Assert.Null(t.World.Find("kid"));
        Assert.Equal(0, t.World.ObjectCount);
    }

    [Fact]
    public void Timed_destruction_happens_after_the_delay()
    {
        using var t = new EngineTestWorld();
        var o = t.Create();
        t.World.Destroy(o, 0.5f);
        // 0.45 s is short of the 0.5 s delay, and 0.45 + 0.1 = 0.55 s is past it.
        t.StepSeconds(0.45);
        Assert.True(o.Exists());
        t.StepSeconds(0.1);
        Assert.False(o.Exists());
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
