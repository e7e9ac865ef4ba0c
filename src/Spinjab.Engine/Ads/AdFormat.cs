namespace Spinjab.Engine.Ads;

/// <summary>The kinds of advert the house-advert SDK serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
