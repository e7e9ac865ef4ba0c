/*
 * Lets the built-in Autoplayer act as the world's input source, to check that each target and boss
 * can be beaten and that its recorded taps give the same game again. The first test goes through
 * the stages one by one with PlayBy. The second records a seeded game to a file, replays the file
 * in a new game with the same seed, and compares the results gathered by Outcome.
 */
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Gameplay;

public class AutoplayerTests
{
    private static Autoplayer PlayBy(GameTestHost game)
    {
        var player = new Autoplayer();
        player.Attach(game.World);
        // Attach gives the player the world to watch; only as the input source do its taps reach
        // the game.
        game.World.Input.Source = player;
        return player;
    }

    /// <summary>Every stage can be cleared: the built-in player, which only throws where it sees room, clears each
    /// ordinary target and each boss without a failure.</summary>
    [Fact]
    public void Every_target_and_every_boss_can_be_cleared()
    {
        using var play = PlayDriver.Start();
        PlayBy(play.Game);
        var bosses = play.Manager.Boss_Prefbs_array;
        var targets = play.Manager.PillowPrefabs.Length;
        for (var i = 0; i < targets + bosses.Length; i++)
        {
            // Targets come first, then bosses: with 10 targets, i = 12 would be bosses[2].
            var boss = i >= targets;
            // No boss stage comes between the ordinary ones, and a boss stage draws the boss under test.
            play.Manager.Set_Boss_Levl_No = boss ? 4 : 1000;
            play.Manager.Boss_Prefbs_array = boss ? [bosses[i - targets]] : bosses;
            play.GoToStage(boss ? 4 : i + 1);
            var name = play.Target.Name;
            var cleared = play.Game.Tally.StagesCleared;
            // The wait also ends on a game over, so a failed stage is reported by name at once and
            // not after 60 s.
            play.Game.Until(() => play.Game.Tally.StagesCleared > cleared || GameManager.isgame_Over, 60, $"{name} to be cleared");
            Assert.False(GameManager.isgame_Over, $"the player failed on {name}");
        }
    }

    [Fact]
    public void A_recording_of_its_taps_replays_the_same_game_without_it()
    {
        var recording = Path.Combine(Path.GetTempPath(), $"spinjab-autoplay-{Guid.NewGuid():N}.jsonl");
        try
        {
            (int, int, int, int, int, int, int) played;
            using (var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 5))
            {
                var player = new Autoplayer();
                player.Attach(game.World);
                // The recorder is disposed before the recording is read back.
                using (var recorder = new RecordingInputSource(player, recording))
                {
                    game.World.Input.Source = recorder;
                    game.Seconds(90);
                }
                // Read before the next game starts, since part of the outcome is static state of
                // GameManager.
                played = Outcome(game);
            }
            // Two games in which nothing happened would also be equal; Item3, the stages cleared,
            // rules that out.
            Assert.True(played.Item3 > 3, "the player should clear stages");
            using var replay = GameTestHost.Start(SpinjabGame.PlayScene, seed: 5);
            replay.World.Input.Source = ReplayInputSource.FromFile(recording);
            replay.Seconds(90);
            Assert.Equal(played, Outcome(replay));
        }
        finally
        {
            File.Delete(recording);
        }
    }

    private static (int, int, int, int, int, int, int) Outcome(GameTestHost game) =>
        (GameManager.Score, GameManager.stage, game.Tally.StagesCleared, game.Tally.KnivesThrown, game.Tally.Landings, game.Tally.Failures, GameManager.Apple);
}
