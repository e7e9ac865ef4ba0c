using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tweens;

namespace Spinjab.Services;

/// <summary>Springs its object up each time it is shown, then keeps it beating gently, to celebrate what it shows.</summary>
public sealed class Pulse : Component
{
    private const float ArriveSeconds = 0.45f;
    private const float FromScale = 0.3f;
    private const float Beat = 0.06f;
    private const float BeatsPerSecond = 1.4f;

    [NotCopied] private double shownAt;

    protected override void OnEnable()
    {
        shownAt = World.Clock.Time;
        SetScale(FromScale);
    }

    protected override void OnUpdate()
    {
        var age = (float)(World.Clock.Time - shownAt);
        SetScale(age < ArriveSeconds
            ? FromScale + (1f - FromScale) * Easing.Evaluate(Ease.OutBack, age / ArriveSeconds)
            : 1f + Beat * MathF.Sin((age - ArriveSeconds) * BeatsPerSecond * MathF.Tau));
    }

    private void SetScale(float scale) => GameObject.LocalScale = new Vector3(scale, scale, 1f);
}
