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
}
