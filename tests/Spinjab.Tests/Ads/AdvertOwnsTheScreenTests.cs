/*
 * Shows full-screen adverts over a run and over the starting scene, and checks that keys, back
 * presses and taps do not reach the game beneath. Each test starts its own host, gets loaded
 * adverts from AdServiceTests, shows one, then sends input and lets frames pass before it looks at
 * the state.
 */
using Spinjab.Ads;
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Gameplay;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Ads;

/// <summary>A full-screen advert owns the screen: nothing beneath it hears a key or a press, and the game stands still.</summary>
public class AdvertOwnsTheScreenTests
{
    [Fact]
    public void Beneath_an_interstitial_the_play_scene_stands_still_and_hears_no_key_and_no_press()
    {
        using var play = PlayDriver.Start();
        var ads = AdServiceTests.Loaded(play.Game);
        play.WaitForKnife();
        // Noted before the advert shows; all three must be exactly the same after two seconds
        // beneath it.
        var time = play.Time;
        var turn = play.Target.GameObject.Rotation;
        var thrown = play.Game.Tally.KnivesThrown;

        ads.ShowInterstitialAd();
        play.Game.Frames();
        play.Game.PressKey(Key.Space);
        play.Tap();
        play.Game.Seconds(2);

        Assert.Equal(time, play.Time);
        Assert.Equal(turn, play.Target.GameObject.Rotation);
        Assert.Equal(thrown, play.Game.Tally.KnivesThrown);
        AdServiceTests.WatchAndClose(play.Game, 1);
        play.Game.Frames(10);
        // Without these last checks, a game that had stopped for good would pass too.
        Assert.True(play.Time > time + 0.1);
        Assert.NotEqual(turn, play.Target.GameObject.Rotation);
    }

    [Fact]
    public void Escape_on_an_interstitial_does_nothing_until_it_offers_its_close_control_and_then_closes_it_without_quitting()
    {
        using var game = GameTestHost.Start();
        var ads = AdServiceTests.Loaded(game);
        ads.ShowInterstitialAd();
        game.Frames();

        game.PressBack();
        game.Seconds(1);
        game.PressBack();
        Assert.True(game.World.Ads.IsShowingFullScreen);
        // The presses at the start and after one second came too early; with these 2.1 seconds the
        // advert has been up for just over three, and back now closes it.
        game.Seconds(2.1);
        game.PressBack();
        game.Frames();

        Assert.False(game.World.Ads.IsShowingFullScreen);
        Assert.False(game.World.Device.QuitRequested);
        Assert.False(Toast_Script_ob.Instance!.is_show);
        // With the advert gone, this is the first press to reach the game, so only now may the
        // exit prompt appear.
        game.PressBack();
        Assert.True(Toast_Script_ob.Instance.is_show);
        Assert.Equal(Ganeral_scrpt.ExitPrompt, game.TextOf("Toast Message"));
    }

    [Fact]
    public void Escape_on_a_rewarded_advert_asks_the_close_question_and_twice_neither_closes_it_nor_quits()
    {
        using var game = GameTestHost.Start();
        var ads = AdServiceTests.Loaded(game);
        ads.ShowRewardedAd("ShopAds_1");
        game.Frames();

        game.PressBack();
        game.PressBack();
        game.Frames();

        // Both presses came before a frame ran, and the question must still be open after the
        // second.
        Assert.NotNull(game.World.Find("Confirm"));
        Assert.True(game.World.Ads.IsShowingFullScreen);
        Assert.False(game.World.Device.QuitRequested);
        game.Click("Lose reward");
        game.Frames();
        Assert.False(game.World.Ads.IsShowingFullScreen);
        // Leaving through "Lose reward" must add no apples.
        Assert.Equal(100, GameManager.Apple);
    }

}
