using Spinjab.Engine.Timing;

namespace Spinjab.Gameplay.Players;

/// <summary>
/// A built-in player that plays like a person of some skill. Watching the target, it decides to throw when its forecast
/// says that a tap after its usual reaction time will strike well inside a gap between the knives in the target, a gap
/// wide enough for the spread of its own timing at the target's speed. The tap then comes after the reaction time drawn
/// for this knife, and a slip of the hand, whatever the target does meanwhile. Grown impatient, it settles for less room,
/// and in the end for the middle of the widest gap. Its draws come from the seed it is given, so a run with the same
/// seed plays the same game.
/// </summary>
public sealed class HumanPlayer : BuiltInPlayer
{
    /// <summary>The spread of the moment a tap lands against the moment the player's reaction would put it: the finger's
    /// own delay varies however well the moment was judged. Wing and Kristofferson (1973, "Response delays and the
    /// timing of discrete motor responses", Perception &amp; Psychophysics 14) split the spread of paced tapping into a
    /// timer's and a motor delay's; the motor part is put in that line of work in a range of roughly 10–20 ms.</summary>
    public const double HandSlipSeconds = 0.015;

    /// <summary>A patient player wants a gap that takes this many spreads of its timing, at the target's speed, on each
    /// side; an impatient one settles for fewer, and after twice its patience for none.</summary>
    private const float PatientSpreads = 3f;
    private const float ImpatientSpreads = 1f;

    /// <summary>The player aims at the middle of a gap, happy with a strike this share of the half gap either side of it
    /// (as long as that keeps its need from the knives).</summary>
    private const float MiddleShare = 0.25f;

    private const double HalfFrame = GameClock.FixedStepSeconds / 2.0;
    private const double LeastPatience = 1.5;
    private const double MostPatience = 2.5;

    private readonly ISpinForecast forecast;
    private readonly Random random;
    private readonly float timingSpread;
    private readonly List<float> sortedKnives = new(32);
    private double throwSince = double.NaN;
    private double delay;
    private double patience;
    private double tapAt = double.NaN;

    /// <summary>A player of <paramref name="skill"/> who knows the targets' rotation segments when
    /// <paramref name="learned"/>, and otherwise only what it sees.</summary>
    public HumanPlayer(PlayerSkill skill, bool learned, int seed)
        : this(skill, learned ? new LearnedSpinForecast() : new SeenSpinForecast(), seed)
    {
    }

    public HumanPlayer(PlayerSkill skill, ISpinForecast forecast, int seed)
    {
        Skill = skill;
        this.forecast = forecast;
        timingSpread = (float)Math.Sqrt(skill.ReactionSpread * skill.ReactionSpread + HandSlipSeconds * HandSlipSeconds);
        // Its own stream, so the game's draws stay as they would be with any other player.
        random = new Random(unchecked(seed * 7919 + 104_729));
    }

    public PlayerSkill Skill { get; }

    protected override bool Throws(PlayerView view, double now)
    {
        forecast.Watch(view, now);
        if (!view.KnifeWaiting)
            return false;
        if (view.KnifeSince != throwSince)
            BeginThrow(view.KnifeSince);
        if (double.IsNaN(tapAt) && Decides(view, now))
            tapAt = now + delay;
        if (double.IsNaN(tapAt) || tapAt > now + HalfFrame)
            return false;
        tapAt = double.NaN;
        return true;
    }

    private void BeginThrow(double since)
    {
        throwSince = since;
        tapAt = double.NaN;
        delay = Math.Max(PlayerSkill.QuickestReaction, Normal(Skill.ReactionSeconds, Skill.ReactionSpread)) + Normal(0, HandSlipSeconds);
        patience = LeastPatience + random.NextDouble() * (MostPatience - LeastPatience);
    }

    /// <summary>Whether the player, seeing the target now, means to throw: a tap after its usual reaction time would
    /// strike where it aims.</summary>
    private bool Decides(PlayerView view, double now)
    {
        var (handles, rim) = view.Passage;
        var strikes = now + Skill.ReactionSeconds + (handles + rim) / 2;
        var from = forecast.RotationAt(strikes - HalfFrame);
        var to = forecast.RotationAt(strikes + HalfFrame);
        var speed = MathF.Abs(StrikeGaps.Wrap(to - from)) / GameClock.FixedStepSeconds;
        // While the knife passes the handles the target turns on; the strike is judged halfway and the rest is room.
        var need = StrikeGaps.TouchDegrees + speed * (float)(rim - handles) / 2 + forecast.DoubtAt(strikes);
        var waited = now - throwSince;
        var spreads = waited < patience ? PatientSpreads : waited < 2 * patience ? ImpatientSpreads : 0f;
        need += spreads * speed * timingSpread;
        return AimsInAGap(view.KnifeAngles, StrikeGaps.StrikeAngle(from), StrikeGaps.StrikeAngle(to), need, settle: spreads == 0f);
    }

    /// <summary>Whether the strike point, moving from <paramref name="from"/> to <paramref name="to"/> over the frame,
    /// passes the middle of a gap that leaves at least <paramref name="need"/> to the knives on both sides. With no
    /// such gap, a player who would <paramref name="settle"/> aims at the middle of the widest.</summary>
    private bool AimsInAGap(List<float> knives, float from, float to, float need, bool settle)
    {
        if (knives.Count == 0)
            return true;
        sortedKnives.Clear();
        for (var i = 0; i < knives.Count; i++)
            sortedKnives.Add(StrikeGaps.Around(knives[i]));
        sortedKnives.Sort();
        var widest = 0f;
        for (var i = 0; i < sortedKnives.Count; i++)
            widest = MathF.Max(widest, GapAfter(i));
        var move = StrikeGaps.Wrap(to - from);
        for (var i = 0; i < sortedKnives.Count; i++)
        {
            var gap = GapAfter(i);
            var room = gap / 2;
            if (room < need && !(settle && gap >= widest))
                continue;
            var leeway = Math.Clamp(room - need, 0f, room * MiddleShare);
            var start = StrikeGaps.Around(from - sortedKnives[i]);
            var end = start + move;
            if (Overlaps(MathF.Min(start, end), MathF.Max(start, end), room - leeway, room + leeway))
                return true;
        }
        return false;
    }

    private float GapAfter(int index)
    {
        var next = index + 1 < sortedKnives.Count ? sortedKnives[index + 1] : sortedKnives[0] + 360f;
        return next - sortedKnives[index];
    }

    /// <summary>Whether the arc [low, high] (which may run past a full turn either way) meets [from, to].</summary>
    private static bool Overlaps(float low, float high, float from, float to) =>
        (low <= to && high >= from) || (low - 360f <= to && high - 360f >= from) || (low + 360f <= to && high + 360f >= from);

    private double Normal(double mean, double spread)
    {
        // Box and Muller: two even draws make one from the normal spread.
        var u = 1.0 - random.NextDouble();
        var v = random.NextDouble();
        return mean + spread * Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }
}
