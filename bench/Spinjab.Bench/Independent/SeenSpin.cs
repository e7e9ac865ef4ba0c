using Spinjab.Gameplay;

namespace Spinjab.Bench.Independent;

/// <summary>
/// A target met for the first time: the player judges its spin from the last moments it watched, misjudges it a little
/// each look, and carries it on unchanged, blind to a stop or a turn back it has not yet seen coming. It does notice
/// when the spin has been changing, and trusts its guess the less for it.
/// </summary>
internal sealed class SeenSpin(IndependentSkill skill) : ISpinGuess
{
    // How far back the player remembers the spin changing.
    private const double Remembered = 1.0;

    private readonly List<(double Time, double Angle)> seen = [];
    private readonly List<(double Time, double Spin)> spins = [];
    private double changing;
    private double misjudged;
    private double spin;

    public bool Ready => seen.Count > 1 && seen[^1].Time - seen[0].Time >= skill.SpinWindow;

    public void Meet(Circle_Round_Script target)
    {
        seen.Clear();
        spins.Clear();
    }

    public void See(double time, double angle)
    {
        seen.Add((time, angle));
        while (seen.Count > 2 && time - seen[1].Time >= skill.SpinWindow)
            seen.RemoveAt(0);
        var slope = Slope();
        spin = slope * (1 + misjudged);
        // The spin seen from the very first glance counts, so a target seen setting off from rest is known to change.
        spins.Add((time, slope));
        while (time - spins[0].Time > Remembered)
            spins.RemoveAt(0);
        double square = 0;
        foreach (var (_, earlier) in spins)
            square += (earlier - slope) * (earlier - slope);
        changing = Math.Sqrt(square / spins.Count);
    }

    public void LookAgain(Random random)
    {
        misjudged = skill.SpinMisjudged * Gauss.Next(random);
        spin = Slope() * (1 + misjudged);
    }

    public double AngleAt(double time) => seen[^1].Angle + spin * (time - seen[^1].Time);

    public double DoubtAt(double time) => (skill.SpinMisjudged * Math.Abs(spin) + changing) * (time - seen[^1].Time);

    // The spin that fits the moments watched best, as a straight line through them.
    private double Slope()
    {
        if (seen.Count < 2)
            return 0;
        double meanTime = 0, meanAngle = 0;
        foreach (var (time, angle) in seen)
        {
            meanTime += time;
            meanAngle += angle;
        }
        meanTime /= seen.Count;
        meanAngle /= seen.Count;
        double across = 0, spread = 0;
        foreach (var (time, angle) in seen)
        {
            across += (time - meanTime) * (angle - meanAngle);
            spread += (time - meanTime) * (time - meanTime);
        }
        return spread == 0 ? 0 : across / spread;
    }
}
