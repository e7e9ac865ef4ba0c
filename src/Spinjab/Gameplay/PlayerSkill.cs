namespace Spinjab.Gameplay;

/// <summary>How quickly a kind of player reacts: a reaction time drawn for each throw from a normal spread around
/// <see cref="ReactionSeconds"/>, never quicker than <see cref="QuickestReaction"/>.</summary>
public sealed record PlayerSkill(string Name, double ReactionSeconds, double ReactionSpread)
{
    public const double QuickestReaction = 0.12;

    public static readonly PlayerSkill Novice = new("novice", 0.300, 0.080);
    public static readonly PlayerSkill Average = new("average", 0.230, 0.050);
    public static readonly PlayerSkill Expert = new("expert", 0.180, 0.030);

    public static IReadOnlyList<PlayerSkill> All { get; } = [Novice, Average, Expert];

    /// <summary>The skill called <paramref name="name"/>, or null when there is none.</summary>
    public static PlayerSkill? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
