namespace Spinjab.Engine.Ads;

/// <summary>A full-screen advert between moments of play; it can be closed once its countdown has run.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(HouseAdSdk sdk, HouseAdCreative creative)
        : base(sdk, creative)
    {
    }

    /// <summary>Loads an interstitial of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the advert or the
    /// reason there is none, from the SDK's thread.</summary>
    public static void Load(HouseAdSdk sdk, string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> onLoaded) =>
        sdk.Load(AdFormat.Interstitial, adUnitId, request, creative => new InterstitialAd(sdk, creative), onLoaded);

    public void Show() => Present(null);
}
