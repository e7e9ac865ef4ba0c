using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Timing;

namespace Spinjab.Services;

/// <summary>Runs a task once after a delay, on the frame loop of a component the caller names. The task never runs inside
/// <see cref="Schedule"/>: even a delay of 0 waits for a later frame. It is dropped when that component's object is
/// destroyed or deactivated first.</summary>
public sealed class Timer : Component
{
    /// <summary>The component passed to the latest <see cref="Schedule"/> in the world this thread is running.</summary>
    public static Component? behaviour => World.Current?.Services.Get<LatestTimerOwner>()?.Owner;

    public static void Schedule(Component _behaviour, float delay, Action task)
    {
        var services = _behaviour.World.Services;
        var latest = services.Get<LatestTimerOwner>();
        if (latest is null)
        {
            latest = new LatestTimerOwner();
            services.Set(latest);
        }
        latest.Owner = _behaviour;
        _behaviour.StartRoutine(DoTask(task, delay));
    }

    private static IEnumerator<Wait> DoTask(Action task, float delay)
    {
        yield return Wait.Seconds(delay);
        task();
    }
}
