/*
 * Drives the home scene's challenge screen in a hosted game and checks the chosen challenge, its
 * arrows, its picture and text, and the play scene it starts. Tests run frames first so the home
 * scene is up, open the screen, step through it by clicks, key events or direct handler calls, and
 * then read the result from Main_st.Instance, the texts or the recorded sounds.
 */
using Spinjab.Content;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Home;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Home;

public class ChallengeScreenTests
{
    /// <summary>
    /// Looked up again on every use, so a test reads the instance of the game it has just started.
    /// </summary>
    private static Main_st Home => Main_st.Instance!;

    [Fact]
    public void The_screen_opens_on_the_first_challenge_and_steps_to_its_ends()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        game.Open(HomeScene.ChallengeButton);

        Assert.Equal(0, Home.CurrentChallengeno);
        Assert.False(Home.backbtn!.Interactable);
        Assert.True(Home.Nextbtn!.Interactable);
        // The picture index runs one above the challenge number: challenge 0 shows background 1,
        // challenge 5 background 6.
        Assert.Same(GameArt.Shared.ModeBackgrounds[1], Home.Challenge_Image!.Picture);
        Assert.Equal("CHALLENGE 1 · DUSK", game.TextOf("Challenge Title"));
        Assert.Equal("Beat the boss on stage 3", game.TextOf("Challenge Rule"));

        for (var i = 0; i < 5; i++)
            game.Click("Nextbtn");
        Assert.Equal(5, Home.CurrentChallengeno);
        Assert.False(Home.Nextbtn.Interactable);
        Assert.Same(GameArt.Shared.ModeBackgrounds[6], Home.Challenge_Image.Picture);
        Assert.Equal("Beat the boss on stage 4", game.TextOf("Challenge Rule"));

        // A disabled arrow still takes the press, so nothing under it answers, but it changes nothing.
        var heard = game.Audio.Played.Count;
        // Calls the handler directly, so its own upper bound has to hold the number at 5.
        Home.OnNextChallangeBtn();
        Assert.Equal(5, Home.CurrentChallengeno);
        Assert.Equal(heard + 1, game.Audio.Played.Count);

        // Closing hides the screen but keeps the choice, so reopening shows challenge 5 and not
        // the first.
        game.Click(HomeChallengePanel.CloseButton);
        Assert.False(Home.challange_Screen!.ActiveSelf);
        game.Open(HomeScene.ChallengeButton);
        Assert.Equal(5, Home.CurrentChallengeno);
        Assert.Same(GameArt.Shared.ModeBackgrounds[6], Home.Challenge_Image.Picture);
    }

    [Fact]
    public void Back_at_the_first_challenge_does_nothing_and_is_silent()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        game.Open(HomeScene.ChallengeButton);
        // Counted after the screen has opened, so a sound made by opening it can't upset the
        // comparison.
        var heard = game.Audio.Played.Count;

        Home.OnClickBackChallangeBtn();

        Assert.Equal(0, Home.CurrentChallengeno);
        Assert.Equal(heard, game.Audio.Played.Count);
    }

    [Fact]
    public void The_arrow_keys_step_the_screen_as_its_arrows_do()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        game.Open(HomeScene.ChallengeButton);

        // The number goes 0, 1, 2 and back to 1, which the title, counting from one, calls
        // challenge 2.
        PressKey(game, Key.Right);
        PressKey(game, Key.Right);
        PressKey(game, Key.Left);

        Assert.Equal(1, Home.CurrentChallengeno);
        Assert.Equal("CHALLENGE 2 · FOREST", game.TextOf("Challenge Title"));
    }

    [Fact]
    public void Starting_the_third_challenge_opens_the_play_scene_in_it()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        game.Open(HomeScene.ChallengeButton);
        game.Click("Nextbtn");
        game.Click("Nextbtn");

        game.Click(HomeChallengePanel.StartButton);
        game.Frames();

        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);
        Assert.Equal(PlayChallenge.Challenge3, Game_Play_Manager.Instance!.PlayChallenge_Mode);
        Assert.Equal(3, Game_Play_Manager.Instance.Set_Boss_Levl_No);
    }

    private static void PressKey(GameTestHost game, Key key)
    {
        // Press and release are queued together before the frames run, so the key isn't left held
        // for the next press.
        game.Input.Enqueue(InputEventType.KeyDown, key: key);
        game.Input.Enqueue(InputEventType.KeyUp, key: key);
        game.Frames();
    }
}
