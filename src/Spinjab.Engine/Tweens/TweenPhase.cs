namespace Spinjab.Engine.Tweens;

internal enum TweenPhase : byte
{
    /// <summary>In the pool, free for a new tween.</summary>
    Pooled,
    /// <summary>Queued behind another tween; it begins when that one completes.</summary>
    Waiting,
    Running,
    /// <summary>Completed or stopped; released to the pool at the end of the next advance.</summary>
    Ended,
}
