namespace Spinjab.Bench;

/// <summary>One column of the curve: a model's player of one skill, playing at first sight or knowing the targets.</summary>
internal sealed record CurveColumn(CurveModel Model, string Skill, bool Learned)
{
    /// <summary>The skills both models have, least first.</summary>
    public static IReadOnlyList<string> Skills { get; } = ["novice", "average", "expert"];

    /// <summary>The model, the skill and the sight, as the table, the goals and the workers name the column.</summary>
    public string Name => $"{ModelName(Model)} {Skill} {(Learned ? "learned" : "firstSight")}";

    /// <summary>Every column of <paramref name="model"/>: each skill at first sight and learned.</summary>
    public static IEnumerable<CurveColumn> Of(CurveModel model) =>
        Skills.SelectMany(s => new[] { new CurveColumn(model, s, false), new CurveColumn(model, s, true) });

    public static string ModelName(CurveModel model) => model == CurveModel.Game ? "game" : "independent";

    public static CurveModel? ModelNamed(string name) =>
        Enum.GetValues<CurveModel>().Cast<CurveModel?>().FirstOrDefault(m => ModelName(m!.Value) == name);

    /// <summary>The column a <see cref="Name"/> names.</summary>
    public static CurveColumn Parse(string name)
    {
        var parts = name.Split(' ');
        if (parts.Length != 3 || ModelNamed(parts[0]) is not { } model || !Skills.Contains(parts[1]) || parts[2] is not ("learned" or "firstSight"))
            throw new ArgumentException($"no curve column '{name}'");
        return new CurveColumn(model, parts[1], parts[2] == "learned");
    }
}
