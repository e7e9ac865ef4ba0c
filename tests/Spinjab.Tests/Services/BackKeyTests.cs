/*
 * Covers the back key on the home screen, which closes whatever is open first and otherwise takes
 * two presses to quit. The first press shows a prompt as a toast and opens a window of three
 * seconds; a second press inside it requests the quit. The tests tell the two uses apart by the
 * toast, the quit flag and the controls that can be reached after each press.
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

        // At 1.0 and 2.9 seconds the second press quits. At 4.0 the window has passed, so that
        // press counts as a new first one, and the press a second after it quits.
        game.Seconds(gap);
        game.PressBack();
        Assert.Equal(quits, game.World.Device.QuitRequested);
        if (quits)
            return;

        game.Seconds(1);
        game.PressBack();
        Assert.True(game.World.Device.QuitRequested);
    }

    [Fact]
    public void The_warning_shows_at_once_ahead_of_queued_messages_so_no_one_quits_without_having_seen_it()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        // Both messages are asked for before the back press, so the prompt must overtake them; if
        // it waited its turn, the player could quit without seeing it.
        Toast_Script_ob.Instance!.ShowMessage("first", 1.5f);
        Toast_Script_ob.Instance.ShowMessage("second", 1.5f);
        game.Frames(20);

        game.PressBack();
        Assert.Equal(Ganeral_scrpt.ExitPrompt, game.TextOf("Toast Message"));
        game.Seconds(1);
        game.PressBack();

        Assert.True(game.World.Device.QuitRequested);
    }

    [Theory]
    [InlineData("Shop_Button", "Shop_Close_Button")]
    [InlineData("Settings_Button", "Settings_Close_Button")]
    [InlineData("Challenge_Button", "Challenge_Close_Button")]
    public void Escape_closes_the_open_panel_as_its_close_control_does_and_only_then_is_the_back_key(string open, string close)
    {
        using var game = GameTestHost.Start();
        game.Seconds(1);
        game.Click(open);
        // Counted after the opening click, so the one extra sound expected below belongs to the
        // closing.
        var clicks = game.Audio.Played.Count;

        game.PressBack();

        var reachable = game.World.Ui.FindReachableControls().Select(c => c.Control.Name).ToList();
        Assert.DoesNotContain(close, reachable);
        Assert.Contains("Play_Button", reachable);
        Assert.Equal(clicks + 1, game.Audio.Played.Count);
        // No toast means the panel used up that press without starting the quit window, which is
        // why the next press brings the prompt and not the quit.
        Assert.False(Toast_Script_ob.Instance!.is_show);
        game.PressBack();
        Assert.Equal(Ganeral_scrpt.ExitPrompt, game.TextOf("Toast Message"));
        Assert.False(game.World.Device.QuitRequested);
    }

    [Fact]
    public void Escape_ends_the_gift_show_and_then_closes_the_watch_video_panel_over_the_home_screen()
    {
        using var game = GameTestHost.Start();
        game.Seconds(1);
        game.Click("Gift_btn");
        Assert.True(game.Find("Gift_black_screen").ActiveSelf);

        game.PressBack();
        Assert.False(Spinjab.Home.Main_st.Instance!.Gift_black_screen!.ActiveSelf);
        // The same button now opens the video panel instead of the show, so the second back press
        // has a different thing to close.
        game.Click("Gift_btn");
        Assert.True(game.Find("watch_ads_Screen").ActiveSelf);
        game.PressBack();

        Assert.False(game.World.Device.QuitRequested);
        Assert.Contains(game.World.Ui.FindReachableControls(), c => c.Control.Name == "Play_Button");
    }
}
