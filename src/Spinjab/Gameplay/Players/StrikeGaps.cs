namespace Spinjab.Gameplay.Players;

/// <summary>
/// The geometry of a throw on the target's rim: a knife strikes the bottom of the target, so in the target's own frame
/// the strike point turns against the target's rotation, and it must fall between the knives already there.
/// </summary>
public static class StrikeGaps
{
    /// <summary>Two knives of the game's size touch when they are less than about this far apart on the target's rim.</summary>
    public const float TouchDegrees = 8.5f;

    /// <summary>Where a knife thrown while the target stands at <paramref name="rotation"/> strikes, in the target's
    /// frame (degrees counter-clockwise from its right side).</summary>
    public static float StrikeAngle(float rotation) => -90f - rotation;

    /// <summary>How far the strike point for a target at <paramref name="rotation"/> lies from the nearest of
    /// <paramref name="knifeAngles"/>, in degrees; 180 when there is no knife.</summary>
    public static float Clearance(List<float> knifeAngles, float rotation)
    {
        var strike = StrikeAngle(rotation);
        var clearance = 180f;
        for (var i = 0; i < knifeAngles.Count; i++)
            clearance = MathF.Min(clearance, MathF.Abs(Wrap(knifeAngles[i] - strike)));
        return clearance;
    }

    /// <summary>An angle brought into −180 … 180 degrees.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped > 180f)
            wrapped -= 360f;
        else if (wrapped < -180f)
            wrapped += 360f;
        return wrapped;
    }

    /// <summary>An angle brought into 0 … 360 degrees.</summary>
    public static float Around(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
