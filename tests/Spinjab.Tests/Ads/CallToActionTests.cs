/*
 * Follows adverts' calls to action and checks which screen opens: the knife shop, the challenges
 * or the daily gift. The interstitial tests share FollowAdvertOf, which goes through adverts until
 * the wanted headline comes up and presses it; the last test presses the banner instead. At home
 * the promoted screen opens at once, while in a run it is held back until Home_back has returned
 * the player.
 */
using Spinjab.Ads;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Ads;
using Spinjab.Home;
using Spinjab.Shop;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Ads;

public class CallToActionTests
{
    /// <summary>Shows interstitials until one promotes the feature with <paramref name="headline"/>, and presses its call to action.</summary>
    private static void FollowAdvertOf(GameTestHost game, string headline)
    {
        var ads = AdServiceTests.Loaded(game);
        // The test cannot choose which advert comes up, so it goes through as many as six before
        // it fails.
        for (var shown = 0; shown < 6; shown++)
        {
            // Waits on each pass, because the previous showing may have used up the loaded advert.
            game.Until(() => ads.SlotState(AdFormat.Interstitial) == AdSlotState.Loaded, 2, "an interstitial");
            ads.ShowInterstitialAd();
            game.Frames();
            if (game.TextOf("Headline") == headline)
            {
                game.Click("Call to action");
                game.Frames();
                return;
            }
            // An interstitial offers its close control only after a delay, which 3.1 seconds
            // outlasts.
            game.Seconds(3.1);
            game.Click("Close");
        }
        Assert.Fail($"No advert promoted {headline}.");
    }

    [Theory]
    [InlineData("114 KNIVES")]
    [InlineData("6 CHALLENGES")]
    [InlineData("DAILY GIFT")]
    public void On_the_home_screen_an_advert_closes_and_opens_what_it_promotes(string headline)
    {
        using var game = GameTestHost.Start();

        FollowAdvertOf(game, headline);

        Assert.False(game.World.Ads.IsShowingFullScreen);
        // Each comparison works both ways: the promoted feature must have opened and the other two
        // must not have.
        Assert.Equal(headline == "114 KNIVES", Knife_Shope_Home.instance!.shopUIParent!.ActiveSelf);
        Assert.Equal(headline == "6 CHALLENGES", Main_st.Instance!.challange_Screen!.ActiveSelf);
        // The gift is ready on a fresh store, so its control claims it.
        Assert.Equal(headline == "DAILY GIFT", game.Store.HasKey("Next_Gift_Time"));
    }

    [Theory]
    [InlineData("114 KNIVES")]
    [InlineData("6 CHALLENGES")]
    public void In_a_run_an_advert_never_opens_anything_over_the_run_and_its_screen_waits_at_home(string headline)
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene);

        FollowAdvertOf(game, headline);
        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);
        Assert.False(Knife_Shope_Home.instance!.shopUIParent!.ActiveSelf);

        Spinjab.Gameplay.Game_Play_Manager.Instance!.Home_back();
        // Gives the return home and the opening of the waiting screen two frames to happen.
        game.Frames(2);
        Assert.Equal(headline == "114 KNIVES", Knife_Shope_Home.instance.shopUIParent.ActiveSelf);
        Assert.Equal(headline == "6 CHALLENGES", Main_st.Instance!.challange_Screen!.ActiveSelf);
    }

    [Theory]
    [InlineData("6 CHALLENGES")]
    [InlineData("DAILY GIFT")]
    public void An_advert_followed_from_inside_the_shop_opens_its_screen_on_top(string headline)
    {
        using var game = GameTestHost.Start();
        game.Frames();
        Knife_Shope_Home.instance!.show_Shop();
        // Shop and settings are both open before the advert is followed, so the checks can show
        // that both get out of the way of the promoted screen.
        Main_st.Instance!.OpenSetting_Ui_Screen();

        FollowAdvertOf(game, headline);

        Assert.False(Knife_Shope_Home.instance.shopUIParent!.ActiveSelf);
        Assert.False(Setting_st.Instance!.ParentObject!.ActiveSelf);
        Assert.Equal(headline == "6 CHALLENGES", Main_st.Instance.challange_Screen!.ActiveSelf);
        Assert.Equal(headline == "DAILY GIFT", Main_st.Instance.Gift_black_screen!.ActiveSelf);
    }

    [Fact]
    public void The_banner_pressed_during_a_run_and_the_continue_offer_throws_nothing_and_opens_the_shop_at_home()
    {
        using var play = Gameplay.PlayDriver.Start();
        play.WaitForKnife();
        play.Game.Until(() => play.Game.World.Find("Banner") is not null, 2, "the banner");

        play.Game.Click("Banner");
        // The press on the banner must not also count as a tap that throws the knife.
        Assert.False(play.Knife.is_Fire);
        Assert.False(Knife_Shope_Home.instance!.shopUIParent!.ActiveSelf);
        play.FailAKnife();
        play.Game.Until(() => play.Manager.adsShow_Display_Panel!.ActiveSelf, 1, "the continue offer");
        play.Game.Click("Banner");
        Assert.False(Knife_Shope_Home.instance.shopUIParent.ActiveSelf);
        // The offer must survive the banner press with its button still within reach, or the
        // player could not turn it down.
        Assert.Contains(play.Game.World.Ui.FindReachableControls(), c => c.Control.Name == PlayPanels.NoThanksButton);

        play.Game.Click(PlayPanels.NoThanksButton);
        play.Manager.Home_back();
        play.Game.Frames(2);
        // The shop asked for during the run opens only now, after the offer was declined and the
        // player went home.
        Assert.True(Knife_Shope_Home.instance.shopUIParent.ActiveSelf);
    }
}
