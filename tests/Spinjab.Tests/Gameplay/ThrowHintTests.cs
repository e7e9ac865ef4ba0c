/*
 * Starts play with a stored best and last score, then checks that the throw hint shows only when
 * both are zero.
 */
namespace Spinjab.Tests.Gameplay;

public class ThrowHintTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 3, false)] // a knife landed in the last run
    [InlineData(12, 0, false)] // a knife landed in some run
    public void A_first_time_player_is_told_to_tap_until_the_first_throw_and_never_once_a_knife_has_landed(int best, int last, bool shown)
    {
        using var play = PlayDriver.Start(prepare: store =>
        {
            store.SetInt("High_score_gm", best);
            store.SetInt("Lastlvl_Score", last);
        });
        play.WaitForKnife();
        Assert.Equal(shown, play.Game.World.Find("Throw Hint") is not null);

        play.Tap();
        play.Game.Frames();

        // In the rows with a stored score the hint is missing before the tap too.
        Assert.Null(play.Game.World.Find("Throw Hint"));
    }
}
