using System.Collections.Concurrent;

namespace Spinjab.Engine.Runtime;

/// <summary>Work handed over from other threads; it runs on the frame loop at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();
    private readonly ErrorReporter errors;

    internal MainThreadQueue(ErrorReporter errors)
    {
        this.errors = errors;
    }

    public bool IsEmpty => pending.IsEmpty;

    /// <summary>Safe to call from any thread.</summary>
    public void Post(Action action) => pending.Enqueue(action);

    internal void Drain()
    {
        while (pending.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                errors.Report("main-thread task", e);
            }
        }
    }
}
