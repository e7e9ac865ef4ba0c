namespace Spinjab.Engine.Ads;

/// <summary>A full-screen advert shown as the player leaves or comes back to the game.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(HouseAdSdk sdk, HouseAdCreative creative)
        : base(sdk, creative)
    {
    }

    /// <summary>Loads an app-open advert of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the advert or the
    /// reason there is none, from the SDK's thread. House adverts are drawn for the portrait view only.</summary>
    public static void Load(HouseAdSdk sdk, string adUnitId, AdRequest request, Action<AppOpenAd?, AdError?> onLoaded) =>
        sdk.Load(AdFormat.AppOpen, adUnitId, request, creative => new AppOpenAd(sdk, creative), onLoaded);

    public void Show() => Present(null);
}
