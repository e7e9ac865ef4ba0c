/*
 * Drives iterator bodies that yield a Wait to say when they go on. Start runs a body up to its
 * first yield at once; after that, Resume checks the stored wait in each pass and Advance moves
 * the body on when it is met. Stopping a routine only clears IsRunning, and the entry leaves the
 * list at the end of the next Resume.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Timing;

/// <summary>Steps the routines of one world: once per frame after the updates, and once more after drawing for end-of-frame waits.</summary>
public sealed class RoutineScheduler
{
    // Comparing times in doubles that were built from sums of 1/60 leaves tiny errors; a microsecond of slack keeps
    // "wait 0.5 s" from slipping a whole frame.
    private const double TimeSlack = 1e-6;

    private readonly List<Routine> routines = [];
    private readonly GameClock clock;
    private readonly ErrorReporter errors;

    internal RoutineScheduler(GameClock clock, ErrorReporter errors)
    {
        this.clock = clock;
        this.errors = errors;
    }

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body) { StartedFrame = clock.FrameCount };
        // With a destroyed or inactive owner the body never runs; the caller still gets a handle,
        // already stopped.
        if (!owner.Exists() || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsRunning = false;
            return routine;
        }
        // Listed before its first step, so a StopAllOwnedBy made from within that step reaches it
        // too.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAllOwnedBy(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.IsRunning = false;
        }
    }

    internal void Resume(bool endOfFrame)
    {
        // Routines started during this pass are appended and wait for a later frame.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            // Start already ran the first step in this frame, so only the end-of-frame pass may
            // move the routine again before the next one.
            if (!IsAlive(routine) || routine.StartedFrame == clock.FrameCount && !endOfFrame)
                continue;
            if (IsDue(routine, endOfFrame))
                Advance(routine);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    private static bool IsAlive(Routine routine)
    {
        if (routine.IsRunning && (!routine.Owner.Exists() || !routine.Owner.GameObject.ActiveInHierarchy))
            routine.IsRunning = false;
        return routine.IsRunning;
    }

    private bool IsDue(Routine routine, bool endOfFrame)
    {
        var wait = routine.Current;
        // Each wait belongs to one pass: end-of-frame waits to the late one, the other kinds to
        // the early one.
        if (endOfFrame != (wait.What == Wait.Kind.EndOfFrame))
            return false;
        return wait.What switch
        {
            Wait.Kind.Seconds => clock.Time + TimeSlack >= routine.ResumeAt,
            Wait.Kind.WhileTrue => !Evaluate(routine, wait.Condition!),
            _ => true,
        };
    }

    private bool Evaluate(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            errors.Report(routine.Owner, e);
            routine.IsRunning = false;
            // True reads as "keep waiting" in IsDue, so the body is not advanced after its
            // condition threw.
            return true;
        }
    }

    private void Advance(Routine routine)
    {
        try
        {
            if (!routine.Body.MoveNext())
            {
                routine.IsRunning = false;
                return;
            }
        }
        catch (Exception e)
        {
            errors.Report(routine.Owner, e);
            routine.IsRunning = false;
            return;
        }
        // The body may have been stopped during its own step; what it yielded then no longer
        // matters.
        if (!routine.IsRunning)
            return;
        routine.Current = routine.Body.Current;
        // Counted from the game time of this step: a 0.5 s wait yielded at 2.0 resumes at 2.5.
        if (routine.Current.What == Wait.Kind.Seconds)
            routine.ResumeAt = clock.Time + routine.Current.Duration;
    }
}
