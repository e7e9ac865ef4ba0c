using Spinjab.Engine.Objects;
using Spinjab.Engine.Tweens;

namespace Spinjab.Services;

/// <summary>Makes its object spring up to full size each time it is shown, so a reward or a panel arrives with a bounce
/// instead of simply appearing.</summary>
public sealed class PopIn : Component
{
    public float FromScale = 0.6f;

    public float Seconds = 0.35f;

    protected override void OnEnable()
    {
        GameObject.LocalScale = new System.Numerics.Vector3(FromScale, FromScale, 1f);
        GameObject.TweenScale(1f, Seconds).SetEase(Ease.OutBack);
    }
}
