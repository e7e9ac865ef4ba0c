using Spinjab.Engine.Objects;
using Spinjab.Engine.Tweens;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>A whole screen that fades in as its scene loads, over the same time and ease as a panel's arrival. Unlike a
/// panel's, its controls answer at once: there was nothing on screen before it that a stray press could have been meant
/// for. It moves itself frame by frame, as the panels do.</summary>
public sealed class ScreenArrival : Component
{
    [NotCopied] private OpacityGroup? group;
    [NotCopied] private double shownAt;

    protected override void OnEnable()
    {
        group ??= GetComponent<OpacityGroup>() ?? GameObject.AddComponent<OpacityGroup>();
        shownAt = World.Clock.Time;
        group.Alpha = 0f;
    }

    protected override void OnUpdate()
    {
        if (group is null || group.Alpha >= 1f)
            return;
        var t = Math.Clamp((float)((World.Clock.Time - shownAt) / PanelArrival.Seconds), 0f, 1f);
        group.Alpha = Easing.Evaluate(Ease.OutQuad, t);
    }
}
