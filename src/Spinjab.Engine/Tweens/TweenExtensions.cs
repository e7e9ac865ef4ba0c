using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Tweens;

/// <summary>Starts tweens on their targets, on the target's world. Each starts at once from the target's current value,
/// with the out-quad ease, and returns a handle for its ease or curve, completion, follow-on and stopping. Times are
/// seconds of game time. A tween of a target that is already destroyed ends at the next advance without completing,
/// as it would had the target gone while it ran.</summary>
public static class TweenExtensions
{
    /// <summary>Scales the object's local scale to <paramref name="to"/> on every axis.</summary>
    public static TweenHandle TweenScale(this GameObject target, float to, float seconds) =>
        RunnerOf(target).Start(TweenProperty.Scale, target, null, null, new Vector4(to, to, to, 0f), seconds);

    /// <summary>Turns the object's local rotation to <paramref name="toDegrees"/> along the shorter arc: the turn made is the
    /// difference brought into −180 … 180 degrees, so a difference of a whole number of turns holds the object still.</summary>
    public static TweenHandle TweenRotation(this GameObject target, float toDegrees, float seconds) =>
        RunnerOf(target).Start(TweenProperty.Rotation, target, null, null, new Vector4(toDegrees, 0f, 0f, 0f), seconds);

    public static TweenHandle TweenLocalX(this GameObject target, float to, float seconds) =>
        RunnerOf(target).Start(TweenProperty.LocalX, target, null, null, new Vector4(to, 0f, 0f, 0f), seconds);

    public static TweenHandle TweenLocalY(this GameObject target, float to, float seconds) =>
        RunnerOf(target).Start(TweenProperty.LocalY, target, null, null, new Vector4(to, 0f, 0f, 0f), seconds);

    public static TweenHandle TweenLocalZ(this GameObject target, float to, float seconds) =>
        RunnerOf(target).Start(TweenProperty.LocalZ, target, null, null, new Vector4(to, 0f, 0f, 0f), seconds);

    /// <summary>Moves the sprite's colour, alpha included, to <paramref name="to"/>.</summary>
    public static TweenHandle TweenColor(this SpriteRenderer target, Color to, float seconds) =>
        RunnerOf(target.GameObject).Start(TweenProperty.SpriteColor, null, target, null, new Vector4(to.R, to.G, to.B, to.A), seconds);

    /// <summary>Moves only the sprite's alpha, leaving its tint to anything else that changes it.</summary>
    public static TweenHandle TweenAlpha(this SpriteRenderer target, float to, float seconds) =>
        RunnerOf(target.GameObject).Start(TweenProperty.SpriteAlpha, null, target, null, new Vector4(0f, 0f, 0f, to), seconds);

    /// <summary>Fades a component that has an opacity (a widget group, for one).</summary>
    public static TweenHandle TweenAlpha<T>(this T target, float to, float seconds) where T : Component, IFadable =>
        RunnerOf(target.GameObject).Start(TweenProperty.Alpha, null, null, target, new Vector4(to, 0f, 0f, 0f), seconds);

    private static TweenRunner RunnerOf(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.World?.Tweens
               ?? throw new InvalidOperationException($"'{target.Name}' is a template; only objects in a world can be tweened.");
    }
}
