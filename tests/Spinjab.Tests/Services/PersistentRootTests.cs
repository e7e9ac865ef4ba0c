/*
 * Checks the root object that lives on across scene loads, together with the services it carries:
 * the controller with the chosen mode, the sound manager, the toast and the screen fader. The
 * tests move between home and play, directly or through the fader, and then count the services or
 * read their static instances.
 */
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Services;

public class PersistentRootTests
{
    [Fact]
    public void Home_play_home_leaves_one_root_with_one_of_each_service_and_carries_the_chosen_mode()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var sound = Sound_Manager_st.Instance;
        Ganeral_scrpt.Instance!._playchallenge = PlayChallenge.Challenge4;

        game.World.Scenes.Load(SpinjabGame.PlayScene);
        game.Frames();
        Assert.Equal(PlayChallenge.Challenge4, Ganeral_scrpt.Instance._playchallenge);
        game.World.Scenes.Load(SpinjabGame.HomeScene);
        game.Frames();

        Assert.Single(game.All<Master_Game_Script>());
        Assert.Single(game.All<Ganeral_scrpt>());
        // Counting one is not enough: it must be the same object as before the loads, not a new
        // one that took its place.
        Assert.Same(sound, Assert.Single(game.All<Sound_Manager_st>()));
        Assert.NotNull(Toast_Script_ob.Instance);
    }

    [Fact]
    public void The_fader_loads_a_scene_by_index_once_faded_out_and_fades_the_new_scene_in()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var fader = Screen_Fade_Script.Instance!;
        fader.GotoScene(1);
        // At 0.3 seconds the screen is still fading out, so home is active; by 0.5 the play scene
        // has loaded, and by 1.0 the fade in has ended and the image is off.
        game.Seconds(0.3);
        Assert.Equal(SpinjabGame.HomeScene, game.World.Scenes.ActiveScene.Name);
        game.Seconds(0.2);
        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);
        game.Seconds(0.5);
        Assert.False(game.Find("Screen Fader").GetComponent<Engine.Ui.Image>()!.Enabled);

        // Index 7 leads to no scene here, so the play scene stays active and the fader's image
        // remains on.
        fader.GotoScene(7);
        game.Seconds(1);
        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);
        Assert.True(game.Find("Screen Fader").GetComponent<Engine.Ui.Image>()!.Enabled);
    }

    [Fact]
    public void A_mode_given_at_start_is_the_controller_s_mode_in_the_first_play_scene()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, mode: PlayChallenge.Challenge6);
        game.Frames();
        Assert.Equal(PlayChallenge.Challenge6, Ganeral_scrpt.Instance!._playchallenge);
    }
}
