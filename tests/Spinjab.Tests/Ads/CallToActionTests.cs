/*
 * Presses the call to action on house interstitials and checks where it leads. At home the
 * promoted screen opens at once; during a run it waits until the player is back home.
 * FollowAdvertOf shows one interstitial after another until the wanted headline comes up, and the
 * tests then read the shop, the challenge screen and the store to see what opened.
 */
using Spinjab.Ads;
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
        for (var shown = 0; shown < 6; shown++)
        {
            // Each round uses up an interstitial, so the next has to load first.
            game.Until(() => ads.SlotState(AdFormat.Interstitial) == AdSlotState.Loaded, 2, "an interstitial");
            ads.ShowInterstitialAd();
            game.Frames();
            if (game.TextOf("Headline") == headline)
            {
                // The call to action works at once, whereas Close below has to wait out the
                // three-second countdown.
                game.Click("Call to action");
                game.Frames();
                return;
            }
            game.Seconds(3.1);
            game.Click("Close");
        }
        // Six adverts without the headline end the search with a clear message instead of an
        // endless loop.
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
        // All three checks run for every headline, so each case also proves that the other two
        // features stayed untouched.
        Assert.Equal(headline == "114 KNIVES", Knife_Shope_Home.instance!.shopUIParent!.ActiveSelf);
        Assert.Equal(headline == "6 CHALLENGES", Main_st.Instance!.challange_Screen!.ActiveSelf);
        // The gift is ready on a fresh store, so its control claims it.
        Assert.Equal(headline == "DAILY GIFT", game.Store.HasKey("Next_Gift_Time"));
    }

    [Fact]
    public void In_a_run_an_advert_for_a_home_screen_never_ends_the_run_and_the_screen_waits_at_home()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene);

        FollowAdvertOf(game, "6 CHALLENGES");
        // The press must leave the player in the run.
        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);

        Spinjab.Gameplay.Game_Play_Manager.Instance!.Home_back();
        // Gives the home scene time to load and open the waiting screen.
        game.Frames(2);
        Assert.True(Main_st.Instance!.challange_Screen!.ActiveSelf);
    }
}
