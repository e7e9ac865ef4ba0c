/*
 * Checks the simulated player in two ways: that a seed fully determines how it plays, and that its
 * two spin forecasts differ in what they may know. Play runs a session with HumanPlayer as the
 * input source, wrapped in TapFrames, and condenses it into a Played record that compares by
 * content. ForeseenBeforeATurnOf instead feeds one view of the target to both forecasts and asks
 * each for a rotation that lies beyond what has been shown.
 */
using Spinjab.Engine.Animation;
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Gameplay;

public class HumanPlayerTests
{
    /// <summary>
    /// Lists each skill twice, once playing at first sight and once learned, so a skill added to
    /// PlayerSkill.All is tested without a change here.
    /// </summary>
    public static TheoryData<string, bool> Players()
    {
        var players = new TheoryData<string, bool>();
        foreach (var skill in PlayerSkill.All)
        {
            players.Add(skill.Name, false);
            players.Add(skill.Name, true);
        }
        return players;
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void The_same_seed_plays_the_same_game_and_another_seed_another(string skill, bool learned)
    {
        var played = Play(skill, learned, seed: 3);
        // Without this, a player that never tapped would pass the repeat check with two empty
        // lists.
        Assert.True(played.Taps.Count > 5, "the player should throw knives");
        Assert.Equal(played, Play(skill, learned, seed: 3));
        // Only the taps are compared, because two different games can still end with the same
        // score and stage.
        Assert.NotEqual(played.Taps, Play(skill, learned, seed: 4).Taps);
    }

    /// <summary>Two stages alike up to a coming segment that turns one way in one and the other way in the other: at first
    /// sight the player foresees the same in both, as a person would, while the learned one knows what comes.</summary>
    [Fact]
    public void At_first_sight_the_coming_turn_is_foreseen_only_from_what_has_been_seen()
    {
        var (seenLeft, learnedLeft) = ForeseenBeforeATurnOf(120f);
        var (seenRight, learnedRight) = ForeseenBeforeATurnOf(-120f);

        // Exact equality is intended: up to the moment of asking, both stages have shown the same
        // motion, so any difference would mean that the forecast had looked ahead.
        Assert.Equal(seenLeft, seenRight);
        Assert.True(MathF.Abs(StrikeGaps.Wrap(learnedLeft - learnedRight)) > 60f, $"learned: {learnedLeft} and {learnedRight}");
    }

    private static (float Seen, float Learned) ForeseenBeforeATurnOf(float comingTurn)
    {
        // The fixed seed makes the two calls alike except for comingTurn.
        using var play = PlayDriver.Start(seed: 2);
        // Played from index 1: two seconds of steady turning, then the turn that differs.
        play.Manager.PillowPrefabs[1].Random_Rotation = [Segment(0.6f, 0f), Segment(2f, 150f), Segment(0.6f, comingTurn)];
        // The segments must be replaced before this call, which brings up the stage that uses
        // them.
        play.GoToStage(2);
        var view = new PlayerView(play.Game.World);
        var seen = new SeenSpinForecast();
        var learned = new LearnedSpinForecast();
        var start = play.Time;
        while (play.Time < start + 1.9)
        {
            // The order matters: the game advances, the view looks at the new state, and then both
            // forecasts watch that same view.
            play.Game.Frames();
            view.Look(play.Time);
            seen.Watch(view, play.Time);
            learned.Watch(view, play.Time);
        }
        // Watching stops at about 1.9 s, inside the 2 s steady segment. Half a second later is
        // about 2.4 s, some 0.4 s into the 0.6 s segment that differs.
        var coming = play.Time + 0.5;
        return (seen.RotationAt(coming), learned.RotationAt(coming));
    }

    private static Rotation_Varaition_my Segment(float seconds, float turn) => new() { _time = seconds, z = turn, curve = Curve.Linear() };

    /// <summary>
    /// The seed goes to both the game and the player, so chance on either side repeats. The
    /// recorder must be installed as the source before time runs, or taps would be missed.
    /// </summary>
    private static Played Play(string skill, bool learned, int seed)
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: seed);
        var player = new HumanPlayer(PlayerSkill.Named(skill)!, learned, seed);
        player.Attach(game.World);
        var taps = new TapFrames(player);
        game.World.Input.Source = taps;
        game.Seconds(40);
        return new Played(taps.Frames, GameManager.Score, GameManager.stage, game.Tally.KnivesThrown, game.Tally.Failures, game.Tally.Runs);
    }

    private sealed record Played(List<int> Taps, int Score, int Stage, int Thrown, int Failures, int Runs)
    {
        /// <summary>
        /// Generated record equality would compare the Taps lists by reference, making two
        /// identical games unequal; SequenceEqual compares the frames themselves.
        /// </summary>
        public bool Equals(Played? other) =>
            other is not null && Taps.SequenceEqual(other.Taps) && (Score, Stage, Thrown, Failures, Runs) == (other.Score, other.Stage, other.Thrown, other.Failures, other.Runs);

        /// <summary>
        /// Uses the number of taps, not the list's own hash, which differs between equal lists.
        /// Equal records therefore still get equal hashes.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Taps.Count, Score, Stage, Thrown);
    }

    /// <summary>Notes the frames in which the player tapped.</summary>
    private sealed class TapFrames(IInputSource player) : IInputSource
    {
        public List<int> Frames { get; } = [];

        public void Collect(int frame, List<InputEvent> into)
        {
            // The list may already hold events from elsewhere, so only growth during the player's
            // turn counts, and a frame is noted once however many events it adds.
            var before = into.Count;
            player.Collect(frame, into);
            if (into.Count > before)
                Frames.Add(frame);
        }
    }
}
