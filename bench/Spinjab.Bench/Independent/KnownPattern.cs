using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;
using Spinjab.Gameplay;

namespace Spinjab.Bench.Independent;

/// <summary>
/// A target the player has met often: it knows the target's turns by heart, in the order they come, and keeps in step
/// with them by watching, as a practised player keeps to a rhythm it knows.
/// </summary>
internal sealed class KnownPattern : ISpinGuess
{
    private const double Step = GameClock.FixedStepSeconds;

    // How far from where it thought it was the player looks for its place in the pattern each moment, in steps.
    private const int Resync = 12;
    private const double Remembered = 0.5;
    private const double Glance = 0.15;

    private readonly List<Rotation_Varaition_my> turns = [];
    private readonly List<(double Time, double Angle)> seen = [];
    private double cycle;
    private double cycleTurn;
    private double place;
    private double offset;
    private double firstSeen;

    public bool Ready => seen.Count > 0 && seen[^1].Time - firstSeen >= Glance;

    public void Meet(Circle_Round_Script target)
    {
        // The first turn played is the second of the list, and the list then repeats.
        var segments = target.Random_Rotation;
        turns.Clear();
        for (var i = 1; i <= segments.Count; i++)
            turns.Add(segments[i % segments.Count]);
        cycle = turns.Sum(t => (double)t._time);
        cycleTurn = turns.Sum(t => Angles.ShorterArc(t.z));
        seen.Clear();
        place = double.NaN;
    }

    public void See(double time, double angle)
    {
        if (double.IsNaN(place))
        {
            // Seen in the frame after the target was set up, which has already turned it for one step.
            place = Step;
            firstSeen = time;
        }
        else
        {
            place += time - seen[^1].Time;
        }
        seen.Add((time, angle));
        while (seen.Count > 2 && time - seen[0].Time > Remembered)
            seen.RemoveAt(0);
        place = BestPlaceNear(place);
        offset = angle - Turned(place);
    }

    public void LookAgain(Random random)
    {
    }

    public double AngleAt(double time) => turns.Count == 0 ? seen[^1].Angle : offset + Turned(place + time - seen[^1].Time);

    public double DoubtAt(double time) => 0;

    // The place in the pattern that best explains how the target turned over the moments remembered.
    private double BestPlaceNear(double guess)
    {
        if (turns.Count == 0 || cycle <= 0)
            return guess;
        var best = guess;
        var bestMiss = double.MaxValue;
        for (var shift = 0; shift <= 2 * Resync; shift++)
        {
            // Zero first, then ever further either way, so a tie keeps the place the player thought it was at.
            var candidate = guess + Step * (shift % 2 == 0 ? shift / 2 : -(shift + 1) / 2);
            if (candidate < 0)
                continue;
            var miss = Miss(candidate);
            if (miss < bestMiss - 1e-6)
            {
                best = candidate;
                bestMiss = miss;
            }
        }
        return best;
    }

    private double Miss(double candidate)
    {
        var (now, angleNow) = seen[^1];
        var turnedNow = Turned(candidate);
        double miss = 0;
        foreach (var (time, angle) in seen)
        {
            var expected = Turned(candidate - (now - time)) - turnedNow;
            var error = angle - angleNow - expected;
            miss += error * error;
        }
        return miss;
    }

    // How far the target has turned from its start after playing its pattern for a while.
    private double Turned(double played)
    {
        if (turns.Count == 0 || cycle <= 0 || played <= 0)
            return 0;
        var cycles = Math.Floor(played / cycle);
        var within = played - cycles * cycle;
        var total = cycles * cycleTurn;
        foreach (var turn in turns)
        {
            var arc = Angles.ShorterArc(turn.z);
            if (within < turn._time)
            {
                var curve = turn.curve;
                return total + arc * Math.Clamp(curve.Evaluate((float)(within / turn._time) * curve.LastKeyTime), 0f, 1f);
            }
            within -= turn._time;
            total += arc;
        }
        return total;
    }
}
