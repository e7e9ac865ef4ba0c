using Spinjab.Gameplay;

namespace Spinjab.State;

/// <summary>The state of one world's current run, which <see cref="GameManager"/> shows under its own names. It starts
/// zeroed with each world, as at program start.</summary>
internal sealed class RunState
{
    public bool GameOver;

    public Knife_scrpt? KnifeTemplate;

    public int Score;

    public int Stage;

    /// <summary>The shop's knives in catalogue order, once the shop is built.</summary>
    public IReadOnlyList<Knife_scrpt>? Catalogue;

    /// <summary>What shows the shell balance, told when it is written.</summary>
    public Action? ShellsChanged;

    /// <summary>What shows the score and the stage, told when either is written.</summary>
    public Action? ScoreChanged;
}
