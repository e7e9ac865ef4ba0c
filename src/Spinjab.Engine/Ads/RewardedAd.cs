namespace Spinjab.Engine.Ads;

/// <summary>A full-screen advert that rewards the player for watching its whole countdown.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(HouseAdSdk sdk, HouseAdCreative creative)
        : base(sdk, creative)
    {
    }

    /// <summary>Loads a rewarded advert of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the advert or the
    /// reason there is none, from the SDK's thread.</summary>
    public static void Load(HouseAdSdk sdk, string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded) =>
        sdk.Load(AdFormat.Rewarded, adUnitId, request, creative => new RewardedAd(sdk, creative), onLoaded);

    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        Present(onUserEarnedReward);
    }
}
