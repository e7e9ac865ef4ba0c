using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Timing;

/// <summary>A running frame-stepped routine; also its handle. It ends when its body finishes, when it is stopped,
/// or silently when its owner is destroyed or deactivated.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    internal Wait Current { get; set; }

    internal double ResumeAt { get; set; }

    internal int StartedFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
