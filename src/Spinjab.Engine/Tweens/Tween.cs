using System.Numerics;
using Spinjab.Engine.Animation;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Tweens;

/// <summary>One pooled tween. Its <see cref="Generation"/> rises each time it goes back to the pool, so a
/// <see cref="TweenHandle"/> kept from an earlier use can tell that the tween it named is gone.</summary>
internal sealed class Tween
{
    public int Generation;
    public TweenPhase Phase;
    public TweenProperty Property;
    public GameObject? Object;
    public SpriteRenderer? Sprite;
    public IFadable? Fadable;

    /// <summary>The values at the start of the run, read from the target when the tween begins.</summary>
    public Vector4 From;

    /// <summary>The values at the end of the run (for a turn, the start plus the shorter arc).</summary>
    public Vector4 To;

    /// <summary>The value the tween was asked to reach, kept so that a queued tween can work out <see cref="To"/> when it begins.</summary>
    public Vector4 Goal;

    public float Duration;
    public float Elapsed;
    public Ease Ease;
    public Curve? Curve;
    public Action? Completed;
    public Tween? Next;
    public int NextGeneration;

    /// <summary>The advance in which this tween last moved, so a follow-on begun mid-advance is not moved twice.</summary>
    public int SteppedPass;

    public bool IsLive => Phase is TweenPhase.Running or TweenPhase.Waiting;

    public bool TargetAlive => Property switch
    {
        TweenProperty.SpriteColor or TweenProperty.SpriteAlpha => Sprite.Exists(),
        TweenProperty.Alpha => Fadable!.IsAlive,
        _ => Object.Exists(),
    };

    /// <summary>The queued follow-on, if it is still the tween it was when it was queued.</summary>
    public Tween? FollowOn => Next is not null && Next.Generation == NextGeneration ? Next : null;

    public string TargetName => Property switch
    {
        TweenProperty.SpriteColor or TweenProperty.SpriteAlpha => Sprite!.Name,
        TweenProperty.Alpha => Fadable!.ToString() ?? "fade",
        _ => Object!.Name,
    };

    /// <summary>Reads the starting values off the target and restarts the clock.</summary>
    public void Begin()
    {
        Phase = TweenPhase.Running;
        Elapsed = 0f;
        To = Goal;
        switch (Property)
        {
            case TweenProperty.Scale:
                From = new Vector4(Object!.LocalScale, 0f);
                break;
            case TweenProperty.Rotation:
                From.X = Object!.LocalRotation;
                To.X = From.X + Angles.ShorterArc(Goal.X - From.X);
                break;
            case TweenProperty.LocalX:
                From.X = Object!.LocalPosition.X;
                break;
            case TweenProperty.LocalY:
                From.X = Object!.LocalPosition.Y;
                break;
            case TweenProperty.LocalZ:
                From.X = Object!.LocalPosition.Z;
                break;
            case TweenProperty.SpriteColor:
            case TweenProperty.SpriteAlpha:
                var color = Sprite!.Color;
                From = new Vector4(color.R, color.G, color.B, color.A);
                break;
            case TweenProperty.Alpha:
                From.X = Fadable!.Alpha;
                break;
        }
    }

    /// <summary>Progress at the current time: the curve's value when there is one, else the ease's.</summary>
    public float Progress()
    {
        var t = Duration > 0f ? Math.Min(Elapsed / Duration, 1f) : 1f;
        if (Curve is not null)
            return Math.Clamp(Curve.Evaluate(t * Curve.LastKeyTime), 0f, 1f);
        return t >= 1f ? 1f : Easing.Evaluate(Ease, t);
    }

    public void Apply(float p)
    {
        switch (Property)
        {
            case TweenProperty.Scale:
                Object!.LocalScale = new Vector3(Lerp(From.X, To.X, p), Lerp(From.Y, To.Y, p), Lerp(From.Z, To.Z, p));
                break;
            case TweenProperty.Rotation:
                Object!.LocalRotation = Lerp(From.X, To.X, p);
                break;
            case TweenProperty.LocalX:
                Object!.LocalPosition = Object.LocalPosition with { X = Lerp(From.X, To.X, p) };
                break;
            case TweenProperty.LocalY:
                Object!.LocalPosition = Object.LocalPosition with { Y = Lerp(From.X, To.X, p) };
                break;
            case TweenProperty.LocalZ:
                Object!.LocalPosition = Object.LocalPosition with { Z = Lerp(From.X, To.X, p) };
                break;
            case TweenProperty.SpriteColor:
                Sprite!.Color = new Color(Lerp(From.X, To.X, p), Lerp(From.Y, To.Y, p), Lerp(From.Z, To.Z, p), Lerp(From.W, To.W, p));
                break;
            case TweenProperty.SpriteAlpha:
                Sprite!.Color = Sprite.Color.WithAlpha(Lerp(From.W, To.W, p));
                break;
            case TweenProperty.Alpha:
                Fadable!.Alpha = Lerp(From.X, To.X, p);
                break;
        }
    }

    /// <summary>Drops every reference so a pooled tween keeps nothing alive, and retires the handles of this use.</summary>
    public void Release()
    {
        Generation++;
        Phase = TweenPhase.Pooled;
        Object = null;
        Sprite = null;
        Fadable = null;
        Curve = null;
        Completed = null;
        Next = null;
    }

    // At the very end the target gets the goal exactly, not one rounding away from it.
    private static float Lerp(float from, float to, float p) => p == 1f ? to : from + (to - from) * p;
}
