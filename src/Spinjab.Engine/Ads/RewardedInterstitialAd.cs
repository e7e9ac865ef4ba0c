namespace Spinjab.Engine.Ads;

/// <summary>A rewarded advert offered between moments of play rather than asked for by the player.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(HouseAdSdk sdk, HouseAdCreative creative)
        : base(sdk, creative)
    {
    }

    /// <summary>Loads a rewarded interstitial of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the advert or
    /// the reason there is none, from the SDK's thread.</summary>
    public static void Load(HouseAdSdk sdk, string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> onLoaded) =>
        sdk.Load(AdFormat.RewardedInterstitial, adUnitId, request, creative => new RewardedInterstitialAd(sdk, creative), onLoaded);

    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        Present(onUserEarnedReward);
    }
}
