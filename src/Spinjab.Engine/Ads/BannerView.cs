using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Ads;

/// <summary>
/// A banner: once loaded, a strip across an edge of the view, over the game's widgets, until it is destroyed. Pressing
/// it reports a click and opens the advert's landing page, a full-screen advert the player can close at once. Its
/// events are reported from the SDK's thread; a destroyed banner reports nothing more.
/// </summary>
public sealed class BannerView
{
    public const string LayerName = "House banner";
    public const string StripName = "Banner";

    private readonly HouseAdSdk sdk;
    private readonly string adUnitId;
    private readonly AdSize size;
    private readonly AdPosition position;
    private GameObject? layer;
    private bool destroyed;

    public BannerView(HouseAdSdk sdk, string adUnitId, AdSize size, AdPosition position)
    {
        this.sdk = sdk;
        this.adUnitId = adUnitId;
        this.size = size;
        this.position = position;
    }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdValue>? OnAdPaid;

    /// <summary>The strip is on screen.</summary>
    public bool IsShowing => layer.Exists();

    /// <summary>Loads an advert into the banner; once it arrives the strip shows it, in place of any earlier one.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        sdk.Worker.Schedule(sdk.LoadSeconds, () =>
        {
            if (destroyed)
                return null;
            if (sdk.Refusal(adUnitId, AdFormat.Banner) is { } error)
                return () => OnBannerAdLoadFailed?.Invoke(error);
            ShowStrip(sdk.Serve(AdFormat.Banner, adUnitId));
            Report(() => OnAdImpressionRecorded?.Invoke());
            Report(() => OnAdPaid?.Invoke(HouseAdSdk.NoEarnings));
            return () => OnBannerAdLoaded?.Invoke();
        });
    }

    public void Destroy()
    {
        destroyed = true;
        sdk.World.Destroy(layer);
        layer = null;
    }

    private void ShowStrip(HouseAdCreative creative)
    {
        sdk.World.Destroy(layer);
        layer = AdWidgets.Layer(sdk.World, LayerName, HouseAdSdk.BannerSortOrder);
        layer.GetComponent<Canvas>()!.TakesFocus = false;
        var edge = position == AdPosition.Top ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        var strip = AdWidgets.Box(layer, StripName, edge, Vector2.Zero, new Vector2(size.Width, size.Height));
        AdWidgets.Solid(strip, AdWidgets.Glass, takesPresses: true);
        if (sdk.Look is { } look)
            AdWidgets.AddCreative(AdWidgets.Fill(strip, "Creative"), look.Banner(creative), creative.Click);
        var mark = AdWidgets.Box(strip, "Ad Mark", Vector2.Zero, new Vector2(4f, 4f), new Vector2(24f, 15f));
        AdWidgets.Solid(mark, AdWidgets.Mark, 3f);
        AdWidgets.Text(AdWidgets.Fill(mark, "Ad Mark Text"), "Ad", 11f, AdWidgets.Ink);
        creative.Clicked = () => Clicked(creative);
        strip.AddComponent<Button>().Clicked += creative.Click;
    }

    /// <summary>A press on the banner: what it promotes is the game's own screen, so that is its landing page; it opens
    /// and closes as the player goes there, and the banner stays.</summary>
    private void Clicked(HouseAdCreative creative)
    {
        if (sdk.IsShowingFullScreen)
            return;
        Report(() => OnAdClicked?.Invoke());
        Report(() => OnAdFullScreenContentOpened?.Invoke());
        Report(() => OnAdFullScreenContentClosed?.Invoke());
        sdk.Look?.FollowCallToAction(creative);
    }

    private void Report(Action raise) => sdk.Worker.Schedule(0f, () => destroyed ? null : raise);
}
