/*
 * Checks that the game can be played from the keyboard: Tab and Enter start play from the home
 * screen, and Space throws a knife. Focus is read from the world's Ui, and throws from PlayTally.
 */
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Tests.Gameplay;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Scenes;

public sealed class KeyboardTests
{
    [Fact]
    public void The_home_screen_plays_from_the_keyboard()
    {
        using var game = GameTestHost.Start();
        game.Frames();

        game.PressKey(Key.Tab);
        Assert.Equal("Play_Button", game.World.Ui.FocusedControl?.Name);
        game.PressKey(Key.Enter);
        game.Frames();

        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);
        // The focused button belonged to the home scene, so focus must not carry over into play.
        Assert.Null(game.World.Ui.FocusedControl);
    }

    [Fact]
    public void Space_throws_in_the_play_scene_also_after_a_navigation_key_since_the_play_area_is_no_stop()
    {
        using var play = PlayDriver.Start(adUnits: "");
        play.WaitForKnife();
        play.Game.PressKey(Key.Space);
        // A throw needs a knife in place, so the test waits for the next one before pressing Space
        // again.
        play.WaitForKnife();

        // If Tab gave focus to a control, Space would press that instead of throwing, and the
        // tally would stay at 1.
        play.Game.PressKey(Key.Tab);
        play.Game.PressKey(Key.Space);

        Assert.Null(play.Game.World.Ui.FocusedControl);
        Assert.Equal(2, PlayTally.KnivesThrown);
    }
}
