using Spinjab.Engine.Animation;

namespace Spinjab.Engine.Tweens;

/// <summary>
/// Names one started tween. It stays safe to keep after the tween has ended and its pooled object serves another tween:
/// every call on it then does nothing and <see cref="IsPlaying"/> is false. The default handle names no tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int generation;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        generation = tween.Generation;
    }

    /// <summary>True while the tween runs or waits for the one it follows.</summary>
    public bool IsPlaying => Live is not null;

    private Tween? Live => tween is not null && tween.Generation == generation && tween.IsLive ? tween : null;

    /// <summary>Shapes the progress with an ease (out-quad unless set); replaces a curve set earlier.</summary>
    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t)
        {
            t.Ease = ease;
            t.Curve = null;
        }
        return this;
    }

    /// <summary>Takes the progress from a keyed curve: at elapsed time t it is the curve's value at
    /// (t ÷ duration) × the curve's last key time, clamped to 0 … 1. Replaces the ease.</summary>
    public TweenHandle SetCurve(Curve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Live is { } t)
            t.Curve = curve;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once when the tween reaches its end (never when it is stopped or its target goes).
    /// Replaces an action set earlier.</summary>
    public TweenHandle OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Live is { } t)
            t.Completed = action;
        return this;
    }

    /// <summary>
    /// Holds <paramref name="next"/> until this tween completes; it then begins from whatever values its target has at
    /// that moment. Stopping this tween (or losing its target) stops <paramref name="next"/> too. When this tween has
    /// already ended, <paramref name="next"/> simply runs. Returns <paramref name="next"/>, so follow-ons chain.
    /// </summary>
    public TweenHandle Then(TweenHandle next)
    {
        var first = Live;
        var second = next.Live;
        if (first is null || second is null)
            return next;
        for (var t = second; t is not null; t = t.FollowOn)
        {
            if (t == first)
                throw new ArgumentException("A tween cannot follow itself or a tween that follows it.", nameof(next));
        }
        if (first.FollowOn is { IsLive: true })
            throw new InvalidOperationException("This tween already has a follow-on; chain the next one after that.");
        if (second.Phase == TweenPhase.Waiting)
            throw new InvalidOperationException("That tween already follows another one.");
        second.Phase = TweenPhase.Waiting;
        first.Next = second;
        first.NextGeneration = second.Generation;
        return next;
    }

    /// <summary>Ends the tween where it is, without its completion, together with any follow-on queued behind it.</summary>
    public void Stop()
    {
        if (Live is { } t)
            TweenRunner.End(t);
    }
}
