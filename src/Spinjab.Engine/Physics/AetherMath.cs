using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Spinjab.Engine.Physics;

/// <summary>Conversions between our vectors and angles in degrees and Aether's vectors and angles in radians.</summary>
internal static class AetherMath
{
    public const float DegreesToRadians = MathF.PI / 180f;

    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);

    /// <summary>The same turn brought into (-180, 180] degrees, so a body never takes the long way round.</summary>
    public static float WrapDegrees(float degrees)
    {
        // Most turns are a step's worth; only the rest need the remainder's division.
        if (degrees is > -180f and <= 180f)
            return degrees;
        var wrapped = degrees % 360f;
        if (wrapped > 180f)
            wrapped -= 360f;
        else if (wrapped <= -180f)
            wrapped += 360f;
        return wrapped;
    }
}
