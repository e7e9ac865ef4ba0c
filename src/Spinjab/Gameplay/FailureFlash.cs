using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Gameplay;

/// <summary>A red flash over the whole view when a throw fails, gone in a moment; it takes no presses.</summary>
public sealed class FailureFlash : Component
{
    public const float Seconds = 0.35f;
    private const float Strength = 0.42f;

    public Color Tint = new(0.9f, 0.08f, 0.1f);

    [NotCopied] private float left;

    private Image Image => GetComponent<Image>()!;

    public void Play()
    {
        left = Seconds;
        Image.Color = Tint.WithAlpha(Strength);
    }

    protected override void OnUpdate()
    {
        if (left <= 0f)
            return;
        left = MathF.Max(0f, left - World.Clock.DeltaTime);
        var t = left / Seconds;
        Image.Color = Tint.WithAlpha(Strength * t * t);
    }
}
