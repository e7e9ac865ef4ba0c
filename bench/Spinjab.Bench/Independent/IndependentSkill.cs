namespace Spinjab.Bench.Independent;

/// <summary>
/// How well one kind of person times a throw, for the curve's second opinion: a model of players written apart from the
/// game's own, with figures taken from studies of timing and motion perception.
/// </summary>
/// <param name="TimingSpread">Standard deviation, in seconds, of the moment of the press around the moment meant.
/// Timing a press to a moving target (coincidence anticipation) spreads by some tens of milliseconds in untrained
/// adults; tapping in time with a beat spreads by a few tens of milliseconds in people without training and less in
/// musicians (Repp 2005, "Sensorimotor synchronization: a review of the tapping literature", Psychonomic Bulletin &amp;
/// Review 12(6)); practised strikers get far tighter, the moment of bat-ball contact of expert table-tennis players
/// spreading by only 2-5 ms (Bootsma &amp; van Wieringen 1990, "Timing an attacking forehand drive in table tennis",
/// Journal of Experimental Psychology: Human Perception and Performance 16(1)). A key press is not a practised
/// stroke, so the expert here stays well above that.</param>
/// <param name="CommitLead">Seconds from the moment the throw is decided to the press. Past this point a press can no
/// longer be held back: stopping a begun response takes about 200 ms (Logan &amp; Cowan 1984, "On the ability to
/// inhibit thought and action", Psychological Review 91(3)), and the hand answers a change of what it aims at only
/// after about 110 ms (Brenner &amp; Smeets 1997, "Fast responses of the human hand to changes in target position",
/// Journal of Motor Behavior 29(4)).</param>
/// <param name="SpinWindow">Seconds of the target's recent turning a player judges its spin from.</param>
/// <param name="SpinMisjudged">Standard deviation of the judged spin as a share of the spin: telling two speeds apart
/// needs a difference of about 5-10 % (McKee 1981, "A local mechanism for differential velocity detection", Vision
/// Research 21(4); De Bruyn &amp; Orban 1988, "Human velocity and direction discrimination measured with random dot
/// patterns", Vision Research 28(12)). People barely judge a change of speed at all, so the spin seen is carried on
/// unchanged.</param>
/// <param name="Caution">How many of its own spreads of angle a player wants between the knife and the nearest one in the
/// target when it first looks.</param>
/// <param name="Patience">Seconds of waiting after which a player settles for a gap of half its spread.</param>
internal sealed record IndependentSkill(string Name, double TimingSpread, double CommitLead, double SpinWindow, double SpinMisjudged,
    double Caution, double Patience)
{
    public static readonly IndependentSkill Novice = new("novice", 0.045, 0.22, 0.30, 0.10, 1.5, 1.5);
    public static readonly IndependentSkill Average = new("average", 0.030, 0.19, 0.30, 0.08, 1.8, 2.0);
    public static readonly IndependentSkill Expert = new("expert", 0.018, 0.16, 0.30, 0.06, 2.0, 2.5);

    public static IReadOnlyList<IndependentSkill> All { get; } = [Novice, Average, Expert];

    public static IndependentSkill Named(string name) =>
        All.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"no skill '{name}'");
}
