/*
 * Holds one fixed set of status strings per advert format, which Admob_Control picks when it
 * requests or shows an advert and passes to PrintStatus, which drops them. LoadError and ShowError
 * are prefixes that get the error's message appended, so they end in a space. The strings are
 * passed by position and share one type, so a swapped pair still compiles.
 */
namespace Spinjab.Ads;

/// <summary>The status texts of one kind of advert, as the advert service passes them to its status sink.</summary>
internal sealed record AdStatusTexts(
    string Request,
    string Loaded,
    string LoadError,
    string NoAdvert,
    string Opened,
    string Closed,
    string Impression,
    string Click,
    string ShowError,
    string Paid,
    string NotReady)
{
    /// <summary>
    /// The banner has no separate show call and does not go through Arrived or Attach, so its path
    /// never reads NoAdvert, ShowError or NotReady.
    /// </summary>
    public static readonly AdStatusTexts Banner = new(
        "Requesting Banner ad.", "Banner ad loaded.", "Banner ad failed to load with error: ", "",
        "Banner ad opening.", "Banner ad closed.", "Banner ad recorded an impression.", "Banner ad recorded a click.",
        "", "Banner ad received a paid event.", "");

    /// <summary>
    /// NoAdvert is used when a load returns neither an advert nor an error; NotReady when none is
    /// held or the held one cannot be shown.
    /// </summary>
    public static readonly AdStatusTexts Interstitial = new(
        "Requesting Interstitial ad.", "Interstitial ad loaded.", "Interstitial ad failed to load with error: ", "Interstitial ad failed to load.",
        "Interstitial ad opening.", "Interstitial ad closed.", "Interstitial ad recorded an impression.", "Interstitial ad recorded a click.",
        "Interstitial ad failed to show with error: ", "Interstitial ad received a paid event.", "Interstitial ad is not ready yet.");

    /// <summary>
    /// NotReady is used only when no advert is held; after ShowError a new load starts, so Request
    /// follows it.
    /// </summary>
    public static readonly AdStatusTexts Rewarded = new(
        "Requesting Rewarded ad.", "Rewarded ad loaded.", "Rewarded ad failed to load with error: ", "Rewarded ad failed to load.",
        "Rewarded ad opening.", "Rewarded ad closed.", "Rewarded ad recorded an impression.", "Rewarded ad recorded a click.",
        "Rewarded ad failed to show with error: ", "Rewarded ad received a paid event.", "Rewarded ad is not ready yet.");

    /// <summary>
    /// A failed load is not retried here, so no Request text follows LoadError or NoAdvert by
    /// itself.
    /// </summary>
    public static readonly AdStatusTexts RewardedInterstitial = new(
        "Requesting Rewarded Interstitial ad.", "Rewarded interstitial ad loaded.", "Rewarded interstitial ad failed to load with error: ",
        "Rewarded interstitial ad failed to load.", "Rewarded interstitial ad opening.", "Rewarded interstitial ad closed.",
        "Rewarded interstitial ad recorded an impression.", "Rewarded interstitial ad recorded a click.",
        "Rewarded interstitial ad failed to show with error: ", "Rewarded interstitial ad received a paid event.",
        "Rewarded interstitial ad is not ready yet.");

    /// <summary>
    /// ShowAppOpenAd returns silently when no advert is available, so NotReady is not read.
    /// </summary>
    public static readonly AdStatusTexts AppOpen = new(
        "Requesting App Open ad.", "App Open ad loaded. Please background the app and return.", "App open ad failed to load with error: ",
        "App open ad failed to load.", "App open ad opened.", "App open ad closed.", "App open ad recorded an impression.",
        "App open ad recorded a click.", "App open ad failed to show with error: ", "App open ad received a paid event.", "");
}
