namespace Spinjab.Gameplay.Players;

/// <summary>
/// The forecast of a player who meets the target for the first time: it remembers the rotations it has seen and expects
/// the target to go on turning as fast as it turned over the last <see cref="JudgedOverSeconds"/>. It has only the view,
/// so a change of speed or direction takes it by surprise.
/// </summary>
public sealed class SeenSpinForecast : ISpinForecast
{
    public const double JudgedOverSeconds = 0.1;

    // A few frames more than the two spans the speed and its change are judged over.
    private const int Remembered = 16;

    private readonly double[] times = new double[Remembered];
    private readonly float[] rotations = new float[Remembered];
    private int count;
    private int newest = -1;
    private int targetSeen = -1;

    public void Watch(PlayerView view, double now)
    {
        if (!view.TargetInView)
            return;
        if (view.TargetsSeen != targetSeen)
        {
            targetSeen = view.TargetsSeen;
            count = 0;
        }
        // Kept unwound, so a turn past a full circle does not look like a jump back.
        var rotation = count == 0 ? view.TargetRotation : rotations[newest] + StrikeGaps.Wrap(view.TargetRotation - rotations[newest]);
        newest = (newest + 1) % Remembered;
        times[newest] = now;
        rotations[newest] = rotation;
        count = Math.Min(count + 1, Remembered);
    }

    public float RotationAt(double time) => count == 0 ? 0f : (float)(rotations[newest] + SpeedOver(0) * (time - times[newest]));

    /// <summary>A target seen changing speed may go on changing: the doubt is that change, carried on to the moment.</summary>
    public float DoubtAt(double time) => count == 0 ? 0f : (float)(Math.Abs(SpeedOver(0) - SpeedOver(JudgedOverSeconds)) * Math.Max(0, time - times[newest]));

    /// <summary>The speed seen over the span that ended <paramref name="ago"/> seconds before the newest frame.</summary>
    private double SpeedOver(double ago)
    {
        var end = times[newest] - ago;
        var start = Math.Max(end - JudgedOverSeconds, times[Oldest]);
        return end - start > 1e-6 ? (SeenAt(end) - SeenAt(start)) / (end - start) : 0.0;
    }

    private int Oldest => (newest - count + 1 + Remembered) % Remembered;

    /// <summary>The rotation seen at <paramref name="time"/>, between the frames around it; the oldest remembered for a
    /// moment before them.</summary>
    private float SeenAt(double time)
    {
        var later = newest;
        for (var i = 1; i < count; i++)
        {
            var earlier = (newest - i + Remembered) % Remembered;
            if (times[earlier] <= time)
            {
                var share = (float)((time - times[earlier]) / (times[later] - times[earlier]));
                return rotations[earlier] + (rotations[later] - rotations[earlier]) * share;
            }
            later = earlier;
        }
        return rotations[later];
    }
}
