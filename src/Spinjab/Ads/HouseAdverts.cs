using Spinjab.Engine;
using Spinjab.Engine.Ads;

namespace Spinjab.Ads;

/// <summary>The game's own adverts: the house inventory the SDK serves, the ad-unit document that ships with the game
/// and names those units, and the look of the adverts.</summary>
public static class HouseAdverts
{
    public const string AppOpenUnit = "spinjab-house/app-open";
    public const string BannerUnit = "spinjab-house/banner";
    public const string InterstitialUnit = "spinjab-house/interstitial";
    public const string RewardedUnit = "spinjab-house/rewarded";

    /// <summary>The ad-unit document beside the program, as a file address.</summary>
    public static string BundledDocumentAddress { get; } =
        new Uri(Path.Combine(AppContext.BaseDirectory, "Content", "Ads", "house-ad-units.json")).AbsoluteUri;

    /// <summary>Gives the world's SDK the house inventory, every unit filling, and the house look. The document also names
    /// a native and a rewarded-interstitial unit, which the advert service does not load: it takes its rewarded
    /// interstitials from a fixed unit, served here too.</summary>
    public static void Install(World world)
    {
        var sdk = world.Ads;
        sdk.AddUnit(AppOpenUnit, AdFormat.AppOpen);
        sdk.AddUnit(BannerUnit, AdFormat.Banner);
        sdk.AddUnit(InterstitialUnit, AdFormat.Interstitial);
        sdk.AddUnit(RewardedUnit, AdFormat.Rewarded);
        sdk.AddUnit(Admob_Control.RewardedInterstitialUnit, AdFormat.RewardedInterstitial);
        sdk.Look = new HouseAdLook();
    }
}
