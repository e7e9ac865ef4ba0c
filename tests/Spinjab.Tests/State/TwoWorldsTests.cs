using Spinjab.Engine;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.State;

/// <summary>
/// Two games in one process, each with its own store, seed, player and play mode: stepped in turns on one thread, as
/// watching a run steps a second world inside the frames of the first, and at the same time on two threads. Each must
/// end exactly as the same game played alone does, and its services must be its own world's.
/// </summary>
public class TwoWorldsTests
{
    private const int PlayedFrames = 45 * 60;

    private static readonly Game Endless = new(Seed: 5, Shells: 250, PlayChallenge.None);
    private static readonly Game Challenge = new(Seed: 9, Shells: 40, PlayChallenge.Challenge2);

    [Fact]
    public void Two_worlds_stepped_in_turns_on_one_thread_each_play_their_own_game()
    {
        var alone = (Endless.PlayAlone(), Challenge.PlayAlone());

        using var first = Endless.Start();
        using var second = Challenge.Start();
        for (var frame = 0; frame < PlayedFrames; frame++)
        {
            first.Frames();
            second.Frames();
        }

        Assert.Equal(alone, (Outcome.Of(first), Outcome.Of(second)));
    }

    [Fact]
    public async Task Two_worlds_on_two_threads_at_once_each_play_their_own_game()
    {
        var alone = (Endless.PlayAlone(), Challenge.PlayAlone());

        // Both start before either plays, so their frames overlap for the whole run.
        using var bothStarted = new Barrier(2);
        Outcome PlayOnAThread(Game game)
        {
            using var host = game.Start();
            bothStarted.SignalAndWait();
            host.Frames(PlayedFrames);
            return Outcome.Of(host);
        }
        var first = Task.Factory.StartNew(() => PlayOnAThread(Endless), TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(() => PlayOnAThread(Challenge), TaskCreationOptions.LongRunning);

        var played = await Task.WhenAll(first, second);

        Assert.Equal(alone, (played[0], played[1]));
    }

    private sealed record Game(int Seed, int Shells, PlayChallenge Mode)
    {
        public GameTestHost Start()
        {
            var host = GameTestHost.Start(SpinjabGame.PlayScene, Seed, store => store.SetInt("Apple", Shells), Mode);
            var player = new HumanPlayer(PlayerSkill.Average, learned: false, Seed);
            player.Attach(host.World);
            host.World.Input.Source = player;
            return host;
        }

        public Outcome PlayAlone()
        {
            using var host = Start();
            host.Frames(PlayedFrames);
            return Outcome.Of(host);
        }
    }

    private sealed record Outcome(int Score, int Stage, int Shells, int Best, int Runs, int Thrown, int Failures, PlayChallenge Mode)
    {
        /// <summary>What the game in <paramref name="host"/> has come to, read as its own code reads it, in its world.</summary>
        public static Outcome Of(GameTestHost host)
        {
            using var entered = host.World.Enter();
            var manager = Game_Play_Manager.Instance!;
            Assert.Same(host.World, manager.World);
            Assert.Same(host.World, Ganeral_scrpt.Instance!.World);
            var tally = host.Tally;
            return new Outcome(GameManager.Score, GameManager.stage, GameManager.Apple, host.Store.GetInt("High_score_gm", 0), tally.Runs,
                tally.KnivesThrown, tally.Failures, manager.PlayChallenge_Mode);
        }
    }
}
