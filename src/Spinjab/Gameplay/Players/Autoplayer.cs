namespace Spinjab.Gameplay.Players;

/// <summary>
/// The perfect built-in player. It throws only when the point where the knife will strike (foreseen from the target's
/// rotation segments and the knife's flight time) is clear of every knife in the target by <see cref="ClearanceDegrees"/>,
/// preferring a wide gap when one comes round soon. It draws no random numbers, so a recording of its taps replays the
/// same game.
/// </summary>
public sealed class Autoplayer : BuiltInPlayer
{
    /// <summary>Room beyond the touch of two knives (<see cref="StrikeGaps.TouchDegrees"/>) for the foresight being a frame off.</summary>
    public const float ClearanceDegrees = 13f;

    /// <summary>Like a person, the player would rather throw into a wide gap, and settles for a narrow one after a while.</summary>
    public const float RoomyDegrees = 26f;
    private const double SettleSeconds = 1.2;

    /// <summary>A target that leaves no clear moment this long gets a knife anyway, so the game never stalls.</summary>
    private const double PatienceSeconds = 8.0;

    private const int PassageSamples = 4;

    protected override bool Throws(PlayerView view, double now)
    {
        if (!view.KnifeWaiting)
            return false;
        var waited = now - view.KnifeSince;
        var clearance = StrikeClearance(view, now);
        return clearance >= RoomyDegrees || (clearance >= ClearanceDegrees && waited >= SettleSeconds) || waited >= PatienceSeconds;
    }

    /// <summary>How far, in degrees round the target, the point the knife would strike if thrown now lies from the nearest
    /// knife in the target; 180 for a target without knives.</summary>
    private static float StrikeClearance(PlayerView view, double now)
    {
        var target = Game_Play_Manager.Instance!.current_Round_Circle!;
        var parentRotation = target.GameObject.Parent!.Rotation;
        var (handles, rim) = view.Passage;
        var clearance = 180f;
        // The knife can touch a knife in the target from the moment its tip reaches the handles sticking out of the rim
        // until it strikes the rim, while the target goes on turning: every moment of that passage must be clear.
        for (var step = 0; step < PassageSamples; step++)
        {
            var at = now + handles + (rim - handles) * step / (PassageSamples - 1);
            clearance = MathF.Min(clearance, StrikeGaps.Clearance(view.KnifeAngles, parentRotation + target.RotationAt(at)));
        }
        return clearance;
    }
}
