namespace Spinjab.Gameplay.Runs;

/// <summary>Marks a world as one that plays a kept run back: its play scene starts from the run's seed and records
/// nothing.</summary>
internal sealed class WatchedRun(RunStart start)
{
    public RunStart Start { get; } = start;
}
