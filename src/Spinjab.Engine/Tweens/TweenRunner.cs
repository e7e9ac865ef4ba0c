using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Tweens;

/// <summary>
/// Runs the world's tweens once per frame, after the delayed calls. Tweens are started through the extension methods of
/// <see cref="TweenExtensions"/> and come from a pool, so starting, running and completing them allocates nothing once
/// the pool has grown to the game's needs. A tween started during a frame first moves in that frame's advance; one
/// started by a completion first moves in the next frame's.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> active = [];
    private readonly Stack<Tween> pool = new();
    private readonly ErrorReporter errors;
    private int pass;

    internal TweenRunner(ErrorReporter errors)
    {
        this.errors = errors;
    }

    /// <summary>Tweens running or waiting to follow another.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in active)
            {
                if (tween.IsLive)
                    count++;
            }
            return count;
        }
    }

    /// <summary>Ends every tween of the world where it stands; no completion runs and no follow-on begins.</summary>
    public void StopAll()
    {
        foreach (var tween in active)
        {
            if (tween.IsLive)
                tween.Phase = TweenPhase.Ended;
        }
    }

    internal TweenHandle Start(TweenProperty property, GameObject? target, SpriteRenderer? sprite, IFadable? fadable, Vector4 goal, float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween lasts zero or more seconds.");
        var tween = pool.Count > 0 ? pool.Pop() : new Tween();
        tween.Property = property;
        tween.Object = target;
        tween.Sprite = sprite;
        tween.Fadable = fadable;
        tween.Goal = goal;
        tween.Duration = seconds;
        tween.Ease = Ease.OutQuad;
        tween.SteppedPass = pass;
        tween.Begin();
        active.Add(tween);
        return new TweenHandle(tween);
    }

    internal void Advance(float deltaTime)
    {
        pass++;
        // Tweens started by completions are appended and wait for the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (!tween.IsLive)
                continue;
            if (!tween.TargetAlive)
            {
                End(tween);
                continue;
            }
            if (tween.Phase == TweenPhase.Running && tween.SteppedPass != pass)
                Step(tween, deltaTime);
        }
        ReleaseEnded();
    }

    /// <summary>Ends a tween and the follow-ons queued behind it, without completing any of them.</summary>
    internal static void End(Tween tween)
    {
        for (Tween? t = tween; t is not null && t.IsLive; t = t.FollowOn)
            t.Phase = TweenPhase.Ended;
    }

    private void Step(Tween tween, float deltaTime)
    {
        tween.SteppedPass = pass;
        tween.Elapsed += deltaTime;
        try
        {
            tween.Apply(tween.Progress());
        }
        catch (Exception e)
        {
            // A fadable's own setter is outside the engine; one that throws loses its tween, not the frame.
            errors.Report($"tween of '{tween.TargetName}'", e);
            End(tween);
            return;
        }
        if (tween.Elapsed < tween.Duration)
            return;
        tween.Phase = TweenPhase.Ended;
        var next = tween.FollowOn;
        if (tween.Completed is { } completed)
        {
            try
            {
                completed();
            }
            catch (Exception e)
            {
                errors.Report($"tween of '{tween.TargetName}'", e);
            }
        }
        // The completion may have stopped everything; only a follow-on still waiting begins, with the time left over.
        if (next is not null && next.Phase == TweenPhase.Waiting)
        {
            if (!next.TargetAlive)
            {
                End(next);
                return;
            }
            next.Begin();
            Step(next, tween.Elapsed - tween.Duration);
        }
    }

    private void ReleaseEnded()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.Phase == TweenPhase.Ended)
            {
                tween.Release();
                pool.Push(tween);
            }
            else
            {
                active[kept++] = tween;
            }
        }
        active.RemoveRange(kept, active.Count - kept);
    }
}
