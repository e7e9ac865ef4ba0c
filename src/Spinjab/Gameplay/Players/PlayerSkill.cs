namespace Spinjab.Gameplay.Players;

/// <summary>How quickly a kind of player reacts: a reaction time drawn for each throw from a normal spread around
/// <see cref="ReactionSeconds"/>, never quicker than <see cref="QuickestReaction"/>.</summary>
/// <remarks>
/// The figures come from the studies of timing a response to a moving target, and are kept inside what they report
/// rather than tuned to make the curve come out well.
/// <list type="bullet">
/// <item>The reaction time is the lead from deciding to the tap landing. Simple visual reaction times of young adults
/// fall around 0.19–0.25 s in the reaction-time literature (Welford, "Reaction Times", 1980; Luce, "Response Times",
/// 1986), and a choice to act slows them; a novice, still deciding how to play, sits above that range, a practised
/// player near its quick end.</item>
/// <item>The spread is the variable error (the spread of a person's own errors about their mean) of
/// coincidence-anticipation timing: pressing a button as a moving light reaches a mark, as on the Bassin anticipation
/// timer. Adults' variable errors at moderate speeds fall in that literature in a range of about 20–60 ms, widest for
/// the unpractised and for children; the range is the span of those studies' figures, not one study's. Tapping in time
/// with a beat, the nearest well-reviewed task, spreads by a few tens of milliseconds in people without training and
/// less in musicians (Repp, 2005, "Sensorimotor synchronization: a review of the tapping literature", Psychon. Bull.
/// Rev. 12). Practised interception is tighter still at its best — expert table-tennis
/// players' bat meets the ball with a timing spread of a few milliseconds (Bootsma and van Wieringen, 1990, "Timing an
/// attacking forehand drive in table tennis", J. Exp. Psychol. Hum. Percept. Perform. 16) — but that is a whole stroke
/// steered by sight to the end; a tap, once launched, is not steered, so the expert here stays at the foot of the
/// button-press range.</item>
/// </list>
/// </remarks>
public sealed record PlayerSkill(string Name, double ReactionSeconds, double ReactionSpread)
{
    public const double QuickestReaction = 0.12;

    public static readonly PlayerSkill Novice = new("novice", 0.300, 0.050);
    public static readonly PlayerSkill Average = new("average", 0.230, 0.035);
    public static readonly PlayerSkill Expert = new("expert", 0.180, 0.020);

    public static IReadOnlyList<PlayerSkill> All { get; } = [Novice, Average, Expert];

    /// <summary>The skill called <paramref name="name"/>, or null when there is none.</summary>
    public static PlayerSkill? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
