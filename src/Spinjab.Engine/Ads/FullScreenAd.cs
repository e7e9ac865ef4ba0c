namespace Spinjab.Engine.Ads;

/// <summary>
/// A loaded full-screen advert. Showing it covers the view at once; its events (opened, impression, paid, then closed,
/// or failed) are reported from the SDK's thread on later frames. Each advert shows once. Once destroyed it reports
/// nothing more, and showing it does nothing.
/// </summary>
public abstract class FullScreenAd
{
    private static readonly Reward HouseReward = new("Reward", 1);

    private readonly HouseAdSdk sdk;
    private readonly HouseAdCreative creative;
    private bool shown;
    private bool destroyed;

    private protected FullScreenAd(HouseAdSdk sdk, HouseAdCreative creative)
    {
        this.sdk = sdk;
        this.creative = creative;
        creative.Clicked = () => Report(() => OnAdClicked?.Invoke());
    }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action<AdValue>? OnAdPaid;

    public string AdUnitId => creative.UnitId;

    /// <summary>Not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !shown && !destroyed;

    public void Destroy() => destroyed = true;

    /// <summary>Covers the view with the advert; a rewarded advert calls <paramref name="onUserEarnedReward"/> (from the SDK's
    /// thread) when its countdown completes, and never when it is closed earlier.</summary>
    private protected void Present(Action<Reward>? onUserEarnedReward)
    {
        if (destroyed)
            return;
        if (shown || sdk.IsShowingFullScreen)
        {
            var error = new AdError(shown ? "This advert has already been shown." : "Another advert is on screen.");
            Report(() => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        shown = true;
        Action? countdownCompleted = onUserEarnedReward is null ? null : () => Report(() => onUserEarnedReward(HouseReward));
        HouseAdOverlay.Open(sdk, creative, HouseAdSdk.CountdownSeconds(creative.Format), countdownCompleted,
            () => Report(() => OnAdFullScreenContentClosed?.Invoke()));
        Report(() => OnAdFullScreenContentOpened?.Invoke());
        Report(() => OnAdImpressionRecorded?.Invoke());
        Report(() => OnAdPaid?.Invoke(HouseAdSdk.NoEarnings));
    }

    private void Report(Action raise) => sdk.Worker.Schedule(0f, () => destroyed ? null : raise);
}
