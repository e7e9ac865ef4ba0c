using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Gameplay.Runs;

/// <summary>Plays the tests' runs: a person-like player of average skill, and the wait for a run's game-over panel.</summary>
internal static class RunPlayer
{
    public static void Attach(GameTestHost game)
    {
        var player = new HumanPlayer(PlayerSkill.Average, learned: false, seed: 3);
        player.Attach(game.World);
        game.World.Input.Source = player;
    }

    public static void UntilGameOver(GameTestHost game) =>
        game.Until(() => GameManager.isgame_Over && game.Find<Game_Play_Manager>().Game_Over_Screen_Panel!.ActiveSelf, 300, "the run to end");
}
