using System.Globalization;
using Spinjab.Engine.Objects;
using Spinjab.Gameplay;
using Spinjab.Home;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Ads;

/// <summary>What a watched rewarded advert grants, by the reward action its show was asked with. Matching is exact, case
/// included; an action in no row grants nothing.</summary>
internal static class RewardTable
{
    public static void Grant(Admob_Control service, string actionname)
    {
        switch (actionname)
        {
            case Main_st.DailyRewardAction:
                if (Main_st.Instance.Exists() && Main_st.Instance.watch_ads == 1)
                    GrantDailyGift(Main_st.Instance);
                break;
            case Game_Play_Manager.ContinueRewardAction:
                if (ContinueAskedFor() is { } play)
                    play.AdDisplay_Sucess_fully();
                break;
            case Game_Play_Manager.ContinueKeepingOfferAction:
                if (ContinueAskedFor() is { } keeping)
                    keeping.AdShow_Sucessfully_1();
                break;
            case "ShopAds_1":
                GrantShells(service, 100);
                break;
            case "ShopAds_2":
                GrantShells(service, 250);
                break;
            case "ShopAds_3":
                GrantShells(service, 500);
                break;
            case Knife_Shope_Home.UnlockKnifeRewardAction:
                Knife_Shope_Home.instance!.GetKnifeReward();
                break;
        }
    }

    /// <summary>The daily gift's advert was watched from its panel: one gift, counted against the countdown's five.</summary>
    private static void GrantDailyGift(Main_st home)
    {
        home.watch_ads = 0;
        GameManager.Reward_Daily = Counts.Add(GameManager.Reward_Daily, 1);
        home.UpdateWatchAdsText();
        home.watch_ads_Screen!.SetActive(false);
        home.Click_giftWatch_btnclick();
    }

    /// <summary>The play scene's controller, when its run has asked for the continue the advert pays for.</summary>
    private static Game_Play_Manager? ContinueAskedFor() =>
        Game_Play_Manager.Instance.Exists() && Game_Play_Manager.Instance.usedAd_Countinue_bool ? Game_Play_Manager.Instance : null;

    private static void GrantShells(Admob_Control service, int shells)
    {
        service.amount = shells;
        GameManager.Apple = Counts.Add(GameManager.Apple, service.amount);
        Toast_Script_ob.Instance!.ShowMessage("You've received " + service.amount.ToString(CultureInfo.InvariantCulture) + " Shell", 2f);
    }
}
