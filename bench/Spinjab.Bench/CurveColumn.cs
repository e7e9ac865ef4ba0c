using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;

namespace Spinjab.Bench;

/// <summary>One column of the curve: a skill, playing at first sight or knowing the targets.</summary>
internal sealed record CurveColumn(PlayerSkill Skill, bool Learned)
{
    public string Name => $"{Skill.Name} {(Learned ? "learned" : "firstSight")}";

    /// <summary>Every column: each skill at first sight and learned.</summary>
    public static IReadOnlyList<CurveColumn> All { get; } =
        [.. PlayerSkill.All.SelectMany(s => new[] { new CurveColumn(s, false), new CurveColumn(s, true) })];

    public static CurveColumn Parse(string skill, string sight) =>
        new(PlayerSkill.Named(skill) ?? throw new ArgumentException($"no skill '{skill}'"), sight == "learned");
}
