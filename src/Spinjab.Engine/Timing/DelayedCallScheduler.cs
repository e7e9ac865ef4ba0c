/*
 * Keeps pending calls in one list and, each time RunDue is invoked, runs those whose time on the
 * game clock has come, handing exceptions to the error reporter. Cancelling only flags an entry:
 * it stays in the list, and in Count, until the sweep that ends RunDue. That lets a running action
 * schedule or cancel calls without shifting the entries still to be visited.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Timing;

/// <summary>Delayed and repeating calls of a component's operations, and the world's own delayed work (timed destruction).
/// A call owned by a component is dropped when that component is destroyed; deactivation does not cancel it.</summary>
public sealed class DelayedCallScheduler
{
    private const double TimeSlack = 1e-6;

    private readonly List<DelayedCall> calls = [];
    private readonly GameClock clock;
    private readonly ErrorReporter errors;

    internal DelayedCallScheduler(GameClock clock, ErrorReporter errors)
    {
        this.clock = clock;
        this.errors = errors;
    }

    public int Count => calls.Count;

    /// <summary>Schedules <paramref name="action"/>; an <paramref name="interval"/> of 0 runs it once.</summary>
    internal void Schedule(Component? owner, Action action, float delay, float interval) =>
        calls.Add(new DelayedCall(owner, action, clock.Time + Math.Max(0f, delay), interval, clock.FrameCount));

    internal void CancelAllOwnedBy(Component owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
                call.Cancelled = true;
        }
    }

    internal bool HasAnyOwnedBy(Component owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && !call.Cancelled)
                return true;
        }
        return false;
    }

    internal void RunDue()
    {
        // Calls added by the actions below lie past this count, so they wait for a later pass.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
                continue;
            if (call.Owner is not null && !call.Owner.Exists())
            {
                call.Cancelled = true;
                continue;
            }
            // Even a zero delay waits for a later frame than the one it was scheduled in.
            if (call.ScheduledFrame == clock.FrameCount || clock.Time + TimeSlack < call.DueAt)
                continue;
            // Settled before the action runs, so a throwing action still leaves its call
            // rescheduled or finished. The next time counts from the due time, not from now: with
            // interval 0.5, a call due at 2.0 but run at 2.01 is next due at 2.5.
            if (call.Interval > 0f)
                call.DueAt += call.Interval;
            else
                call.Cancelled = true;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                errors.Report(call.Owner, e);
            }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    private sealed class DelayedCall(Component? owner, Action action, double dueAt, float interval, int scheduledFrame)
    {
        public Component? Owner { get; } = owner;
        public Action Action { get; } = action;
        public double DueAt { get; set; } = dueAt;
        public float Interval { get; } = interval;
        public int ScheduledFrame { get; } = scheduledFrame;
        public bool Cancelled { get; set; }
    }
}
