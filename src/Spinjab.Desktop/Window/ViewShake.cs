using System.Numerics;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>The desktop's vibration: the view jitters, fading out as the vibration runs down.</summary>
internal static class ViewShake
{
    private const float MaxOffset = 9f;

    /// <summary>The offset in view pixels for <paramref name="remaining"/> seconds of vibration left at game time <paramref name="time"/>.</summary>
    public static Vector2 Offset(float remaining, double time)
    {
        if (remaining <= 0f)
            return Vector2.Zero;
        var strength = MaxOffset * MathF.Min(1f, remaining / Device.VibrationSeconds);
        // Two unrelated frequencies, so the view wanders rather than swinging along one line.
        var t = (float)(time % 1000.0);
        return new Vector2(strength * MathF.Sin(t * 137f), strength * MathF.Cos(t * 109f));
    }
}
