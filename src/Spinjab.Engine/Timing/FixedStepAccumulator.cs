namespace Spinjab.Engine.Timing;

/// <summary>
/// Turns the wall-clock time between two presented frames into whole game steps of exactly
/// <see cref="GameClock.FixedStepSeconds"/>, carrying the remainder to the next frame: a slow frame runs several steps, a
/// fast display runs none on some frames, and every display plays the same game. A frame time within a hair of a whole
/// number of steps counts as that number, so the jitter of a display at the step rate does not alternate zero and two
/// steps. After a stall (a window being dragged, a slow disk) at most <see cref="MaxStepsPerFrame"/> steps run and the
/// rest of the time is dropped: the game slows down for a moment instead of spiralling into ever longer frames.
/// </summary>
public sealed class FixedStepAccumulator
{
    /// <summary>A tenth of a second of game time at most per presented frame.</summary>
    public const int MaxStepsPerFrame = 6;

    // A step in wall-clock seconds, exactly: the clock's own 1/60 is a float, a hair longer.
    private const double Step = 1.0 / 60;
    private const double SnapSeconds = 0.0002;

    private double pending;

    /// <summary>How many steps to run for a frame that took <paramref name="elapsedSeconds"/> of wall-clock time.</summary>
    public int StepsFor(double elapsedSeconds)
    {
        var elapsed = Math.Max(0, elapsedSeconds);
        var whole = Math.Round(elapsed / Step);
        if (whole >= 1 && Math.Abs(elapsed - whole * Step) < SnapSeconds)
            elapsed = whole * Step;
        pending += elapsed;
        var steps = (int)Math.Floor(pending / Step + 1e-9);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            pending = 0;
        }
        else
        {
            pending = Math.Max(0, pending - steps * Step);
        }
        return steps;
    }
}
