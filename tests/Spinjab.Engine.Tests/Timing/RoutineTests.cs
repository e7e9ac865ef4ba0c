/*
 * Checks when routines run and when they end. A routine is an iterator of Wait values:
 * StartRoutine runs it to its first yield, and stepping the world resumes it once that wait is
 * over. The empty Host component is there only to own routines, since they end with their owner.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// The clock comes in as a function so that each entry shows the time at which its own part
    /// ran, not the time the routine was started.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, Func<double> now)
    {
        log.Add($"begin {now():0.00}");
        yield return Wait.NextFrame;
        log.Add($"frame {now():0.00}");
        yield return Wait.Seconds(0.5f);
        log.Add($"half {now():0.00}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_resumes_frame_by_frame()
    {
        using var t = new EngineTestWorld();
        var host = t.Create().AddComponent<Host>();
        var log = new List<string>();
        var routine = host.StartRoutine(Steps(log, () => t.World.Clock.Time));
        Assert.Equal(["begin 0.00"], log);

        t.Step();
        // One frame is 1/60 s, printed as 0.02. The next 30 frames bring the clock to 31/60,
        // printed as 0.52.
        Assert.Equal(["begin 0.00", "frame 0.02"], log);
        t.StepSeconds(0.5);
        Assert.Equal("half 0.52", log[^1]);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("stop")]
    public void A_routine_ends_silently_when_its_owner_goes(string how)
    {
        using var t = new EngineTestWorld();
        var parent = t.Create("parent");
        var host = t.Create("host", parent).AddComponent<Host>();
        var log = new List<string>();
        var routine = host.StartRoutine(Steps(log, () => 0));

        switch (how)
        {
            case "destroy": t.World.Destroy(host.GameObject); break;
            case "deactivate": host.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: host.StopRoutine(routine); break;
        }
        // Bringing the objects back must not revive the routine. The 60 frames that follow outlast
        // its half-second wait, so a surviving routine would have logged its later entries.
        host.GameObject.SetActive(true);
        parent.SetActive(true);
        t.Step(60);
        Assert.Equal(["begin 0.00"], log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Wait_while_checks_once_a_frame_and_sees_what_an_earlier_routine_did_that_frame()
    {
        using var t = new EngineTestWorld();
        var host = t.Create().AddComponent<Host>();
        var slot = new List<string>();

        IEnumerator<Wait> Feed(string name)
        {
            yield return Wait.While(() => slot.Count > 0);
            slot.Add(name);
        }

        host.StartRoutine(Feed("first"));
        host.StartRoutine(Feed("second"));
        // The slot was empty when both routines started, yet neither has added its name: the
        // condition is first checked during a step, and by then the blocker is in place.
        slot.Add("blocker");
        t.Step();
        Assert.Equal(["blocker"], slot);

        slot.Clear();
        // On the first of these frames "first" fills the slot, and "second", checked later in that
        // frame, already finds it taken. It keeps waiting through the other four.
        t.Step(5);
        Assert.Equal(["first"], slot);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_frame_is_drawn()
    {
        using var t = new EngineTestWorld();
        var host = t.Create().AddComponent<Host>();
        var log = new List<string>();

        IEnumerator<Wait> Capture()
        {
            yield return Wait.EndOfFrame;
            log.Add("captured");
        }

        // Update and EndFrame are called separately, not through Step, so that the routine can
        // start between them. Its wait must end in this same frame's EndFrame, after "drawn" is
        // logged.
        t.World.Update(GameClock.FixedStepSeconds);
        host.StartRoutine(Capture());
        log.Add("drawn");
        t.World.EndFrame();
        Assert.Equal(["drawn", "captured"], log);
    }

    [Fact]
    public void A_routine_that_throws_is_reported_and_ended()
    {
        // Without ErrorsExpected, disposing the world would fail the test over the very error it
        // provokes.
        using var t = new EngineTestWorld { ErrorsExpected = true };
        var host = t.Create("faulty").AddComponent<Host>();

        static IEnumerator<Wait> Fails()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("bad step");
        }

        var routine = host.StartRoutine(Fails());
        // The first step resumes the routine and it throws; the second would expose a routine that
        // is resumed or reported again.
        t.Step(2);
        Assert.False(routine.IsRunning);
        Assert.Single(t.World.Errors.Messages);
        Assert.Contains("'faulty'", t.World.Errors.Messages[0]);
    }
}
