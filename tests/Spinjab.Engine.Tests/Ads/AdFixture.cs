using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ads;

/// <summary>A test world whose SDK knows one unit of each format, with a journal of what the SDK reported and on which
/// thread, and presses on the SDK's controls by name.</summary>
internal sealed class AdFixture : IDisposable
{
    public const string Banner = "test/banner";
    public const string Interstitial = "test/interstitial";
    public const string Rewarded = "test/rewarded";
    public const string RewardedInterstitial = "test/rewarded-interstitial";
    public const string AppOpen = "test/app-open";

    private readonly List<string> journal = [];
    private readonly int frameLoopThread = Environment.CurrentManagedThreadId;

    public AdFixture()
    {
        Sdk.AddUnit(Banner, AdFormat.Banner);
        Sdk.AddUnit(Interstitial, AdFormat.Interstitial);
        Sdk.AddUnit(Rewarded, AdFormat.Rewarded);
        Sdk.AddUnit(RewardedInterstitial, AdFormat.RewardedInterstitial);
        Sdk.AddUnit(AppOpen, AdFormat.AppOpen);
    }

    public EngineTestWorld T { get; } = new();

    public HouseAdSdk Sdk => T.World.Ads;

    /// <summary>Reports that reached the SDK's callbacks from a thread other than the frame loop's.</summary>
    public int ReportsOffTheFrameLoop { get; private set; }

    /// <summary>Reports that reached the SDK's callbacks on the frame loop's thread (there should be none).</summary>
    public int ReportsOnTheFrameLoop { get; private set; }

    public string[] Journal
    {
        get
        {
            lock (journal)
                return [.. journal];
        }
    }

    /// <summary>Notes a report with the frame it is handed to the frame loop in, as a game would take it.</summary>
    public void Record(string what)
    {
        lock (journal)
        {
            if (Environment.CurrentManagedThreadId == frameLoopThread)
                ReportsOnTheFrameLoop++;
            else
                ReportsOffTheFrameLoop++;
        }
        Sdk.ExecuteOnMainThread(() =>
        {
            lock (journal)
                journal.Add($"{T.World.Clock.FrameCount}:{what}");
        });
    }

    public void Watch(FullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened += () => Record("opened");
        ad.OnAdImpressionRecorded += () => Record("impression");
        ad.OnAdPaid += value => Record($"paid {value.CurrencyCode} {value.Value}");
        ad.OnAdClicked += () => Record("clicked");
        ad.OnAdFullScreenContentClosed += () => Record("closed");
        ad.OnAdFullScreenContentFailed += error => Record("failed: " + error.Message);
    }

    public TAd Loaded<TAd>(Action<HouseAdSdk, string, AdRequest, Action<TAd?, AdError?>> load, string unit) where TAd : FullScreenAd
    {
        TAd? loaded = null;
        load(Sdk, unit, new AdRequest(), (ad, _) => loaded = ad);
        T.StepSeconds(Sdk.LoadSeconds);
        return loaded ?? throw new Xunit.Sdk.XunitException($"'{unit}' did not load.");
    }

    public bool IsOnScreen(string name) => T.World.Find(name) is not null;

    /// <summary>Taps the middle of the active object of this name.</summary>
    public void Press(string name)
    {
        var target = T.World.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object is named '{name}'.");
        var centre = target.GetComponent<RectTransform>()!.Rect.Center;
        T.Input.Enqueue(InputEventType.PointerDown, centre.X, centre.Y);
        T.Input.Enqueue(InputEventType.PointerUp, centre.X, centre.Y);
        T.Step();
    }

    public void Dispose() => T.Dispose();
}
