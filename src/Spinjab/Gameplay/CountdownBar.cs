using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Gameplay;

/// <summary>A bar that empties from its full width over <see cref="Seconds"/> each time its panel is shown, so the
/// player sees how long an offer stays.</summary>
public sealed class CountdownBar : Component
{
    public float Seconds = 1f;

    public float FullWidth = 100f;

    [NotCopied] private double shownAt;

    protected override void OnEnable()
    {
        shownAt = World.Clock.Time;
        Fill(1f);
    }

    protected override void OnUpdate() => Fill(1f - (float)((World.Clock.Time - shownAt) / Seconds));

    private void Fill(float share) => GetComponent<RectTransform>()!.Width = FullWidth * Math.Clamp(share, 0f, 1f);
}
