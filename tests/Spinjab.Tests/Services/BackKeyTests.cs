/*
 * Checks that a first back press only shows the exit prompt, and that a second one quits the game
 * if it follows within three seconds.
 */
using Spinjab.Services;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Services;

public class BackKeyTests
{
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(2.9, true)]
    [InlineData(4.0, false)]
    public void A_second_press_within_three_seconds_quits(double gap, bool quits)
    {
        using var game = GameTestHost.Start();
        game.Frames();
        game.PressBack();
        Assert.Equal(Ganeral_scrpt.ExitPrompt, game.TextOf("Toast Message"));
        Assert.False(game.World.Device.QuitRequested);

        game.Seconds(gap);
        game.PressBack();
        Assert.Equal(quits, game.World.Device.QuitRequested);
        if (quits)
            return;

        // The press after 4 seconds counted as a new first press, so another one second later
        // quits.
        game.Seconds(1);
        game.PressBack();
        Assert.True(game.World.Device.QuitRequested);
    }
}
