namespace Spinjab.Content.Tuning;

/// <summary>
/// The game's tuning: the ordinary targets by stage (entry i serves stage i + 1) and the bosses. It is read from the
/// content file <see cref="FileName"/> beside the program, checked as a whole at start-up, and shared by every world of
/// the process (nothing changes it once read).
/// </summary>
public sealed class GameTuning
{
    public const string FileName = ContentFile.TuningFile;

    /// <summary>Stages 1 to 50 take their targets in order, so the file must hold at least that many.</summary>
    public const int MinimumTargets = 50;

    private static readonly Lazy<GameTuning> SharedTuning =
        new(() => TuningReader.Read(ContentFile.TuningText, FileName), LazyThreadSafetyMode.ExecutionAndPublication);

    internal GameTuning(IReadOnlyList<TargetTuning> targets, IReadOnlyList<BossTuning> bosses)
    {
        Targets = targets;
        Bosses = bosses;
    }

    /// <summary>The tuning shipped with the program.</summary>
    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static GameTuning Shared => SharedTuning.Value;

    public IReadOnlyList<TargetTuning> Targets { get; }

    public IReadOnlyList<BossTuning> Bosses { get; }

    /// <summary>Reads and checks a tuning file; <paramref name="shownName"/> is how messages name it.</summary>
    /// <exception cref="ContentException">The file cannot be read or breaks a rule.</exception>
    public static GameTuning Load(string path, string shownName) => TuningReader.Read(ContentFile.Read(path, shownName), shownName);
}
