using System.Globalization;
using Spinjab.Services;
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
            case "ShopAds_1":
                GrantShells(service, 100);
                break;
            case "ShopAds_2":
                GrantShells(service, 250);
                break;
            case "ShopAds_3":
                GrantShells(service, 500);
                break;
        }
    }

    private static void GrantShells(Admob_Control service, int shells)
    {
        service.amount = shells;
        GameManager.Apple = GameManager.Apple + service.amount;
        Toast_Script_ob.Instance!.ShowMessage("You've received " + service.amount.ToString(CultureInfo.InvariantCulture) + " Shell", 2f);
    }
}
