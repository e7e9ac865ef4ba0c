/*
 * Plays the game by key presses to pin down how focus and throwing share Space and Enter. Tab
 * moves the focus among the controls and Enter presses the focused one, while in a run, where
 * nothing takes the focus, the same key throws a knife. Each test starts its own game and disposes
 * it at the end, so neither focus nor tally carries over.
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
        Assert.Null(game.World.Ui.FocusedControl);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_enter_throw_in_a_run_also_after_tab_since_neither_the_play_area_nor_the_banner_is_a_stop(Key throwKey)
    {
        using var play = PlayDriver.Start();
        play.Game.Until(() => play.Game.World.Find("Banner") is not null, 2, "the banner");
        play.WaitForKnife();
        play.Game.PressKey(throwKey);
        // The second wait lets the next knife come up, so the press after Tab has one to throw;
        // one throw before Tab and one after make the tally of 2.
        play.WaitForKnife();

        play.Game.PressKey(Key.Tab);
        play.Game.PressKey(throwKey);

        Assert.Null(play.Game.World.Ui.FocusedControl);
        Assert.Equal(2, play.Game.Tally.KnivesThrown);
        Assert.False(Spinjab.Shop.Knife_Shope_Home.instance!.shopUIParent!.ActiveSelf);
    }

    [Fact]
    public void The_focus_goes_round_the_home_screen_without_landing_on_the_banner()
    {
        using var game = GameTestHost.Start();
        game.Until(() => game.World.Find("Banner") is not null, 2, "the banner");

        var visited = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            game.PressKey(Key.Tab);
            // A Tab that left nothing focused would throw here and fail the test.
            visited.Add(game.World.Ui.FocusedControl!.Name);
        }

        Assert.Contains("Play_Button", visited);
        Assert.DoesNotContain(visited, name => name is "Banner" or "Call to action");
    }
}
