namespace Spinjab.Engine.Tweens;

/// <summary>Turns in degrees as the orientation tween takes them.</summary>
public static class Angles
{
    /// <summary>Brings a turn into −180 … 180 degrees, so whole turns cancel out and 270 becomes −90.</summary>
    public static float ShorterArc(float degrees)
    {
        var turn = degrees % 360f;
        if (turn > 180f)
            turn -= 360f;
        else if (turn < -180f)
            turn += 360f;
        return turn;
    }
}
