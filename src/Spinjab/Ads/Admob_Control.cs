using System.Globalization;
using Spinjab.Engine;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Timing;
using Spinjab.Gameplay.Runs;

namespace Spinjab.Ads;

/// <summary>
/// The advert service, on the persistent root. On its first frame it fetches the ad-unit document from
/// <see cref="json_id_link"/>, initialises the advertising SDK and loads the banner (shown at the bottom of the view),
/// the app-open, the interstitial and the rewarded adverts, and keeps the last three loaded. The app-open advert shows
/// when the app goes to the background, except while an interstitial or rewarded advert is on screen and for 2 s after
/// it closes. The SDK reports from its own thread; every report is brought onto the frame loop before it touches
/// anything here or in the game. Status texts go to a sink that discards them: no advert failure reaches the player.
/// </summary>
public sealed class Admob_Control : Component
{
    /// <summary>Rewarded interstitials come from one fixed unit, whatever the document says.</summary>
    public const string RewardedInterstitialUnit = "ca-app-pub-3940256099942544/5354046379";

    private const string RequestKeyword = "spinjab-game";

    private static readonly Action Nothing = static () => { };

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Admob_Control? Instance => World.Current?.Services.Get<Admob_Control>();

    /// <summary>How long a loaded app-open advert may be offered.</summary>
    public TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    /// <summary>The moment of the last successful app-open load plus <see cref="APPOPEN_TIMEOUT"/>, in local time.</summary>
    [NotCopied] public DateTime appOpenExpireTime;

    [NotCopied] public AppOpenAd? appOpenAd;
    [NotCopied] public BannerView? bannerView;
    [NotCopied] public InterstitialAd? interstitialAd;
    [NotCopied] public RewardedAd? rewardedAd;
    [NotCopied] public RewardedInterstitialAd? rewardedInterstitialAd;

    /// <summary>Kept for the scene data; nothing reads or writes it.</summary>
    public float deltaTime;

    /// <summary>Listeners from the scene data, each called with no arguments on the frame loop.</summary>
    public List<Action> OnAdLoadedEvent = [];
    public List<Action> OnAdFailedToLoadEvent = [];
    public List<Action> OnAdOpeningEvent = [];
    public List<Action> OnAdFailedToShowEvent = [];
    public List<Action> OnUserEarnedRewardEvent = [];
    public List<Action> OnAdClosedEvent = [];

    /// <summary>Address of the ad-unit document (http, https or file); empty for no adverts at all.</summary>
    public string json_id_link = "";

    /// <summary>The last ad-unit document read.</summary>
    [NotCopied] public Json_data_String? _Json_objectData;

    public string Banner_id = "";
    public string Interstial_id = "";
    public string Reward_id = "";
    public string App_open_id = "";

    /// <summary>The app-open advert may be shown at the next app pause.</summary>
    public bool isreadytoopen = true;

    /// <summary>Shells granted by the last shell reward.</summary>
    public int amount;

    [NotCopied] private HouseAdSdk sdk = null!;
    [NotCopied] private bool bannerLoading;
    [NotCopied] private int interstitialRequests;
    [NotCopied] private int rewardedRequests;
    [NotCopied] private int rewardedInterstitialRequests;
    [NotCopied] private int appOpenRequests;

    /// <summary>How long the fetch of the ad-unit document may take before it counts as failed.</summary>
    internal TimeSpan DocumentTimeout { get; set; } = DocumentRequest.DefaultTimeout;

    public AdDocumentState DocumentState { get; private set; }

    /// <summary>The game has ad units to load from: a document is named and has not failed.</summary>
    public bool HasUnits => json_id_link.Length > 0 && DocumentState != AdDocumentState.Failed;

    /// <summary>An app-open advert is held, can be shown, and has not yet expired.</summary>
    public bool IsAppOpenAdAvailable => appOpenAd is not null && appOpenAd.CanShowAd() && Now < appOpenExpireTime;

    private DateTime Now => World.WallClock.GetUtcNow().LocalDateTime;

    protected override void OnCreate()
    {
        World.Services.Set(this);
        sdk = World.Ads;
        World.Device.PauseChanged += OnApplicationPause;
    }

    protected override void OnStart()
    {
        var adverts = World.Services.Get<WatchedRun>()?.Start.Adverts;
        if (adverts is null || adverts.IsFresh)
            StartRoutine(Get_data());
        else
            Resume(adverts);
    }

    protected override void OnDestroy() => World.Device.PauseChanged -= OnApplicationPause;

    /// <summary>What the service holds for <paramref name="format"/>, for the run's report.</summary>
    public AdSlotState SlotState(AdFormat format) => format switch
    {
        AdFormat.Banner => Slot(bannerLoading, bannerView is { IsShowing: true }),
        AdFormat.Interstitial => Slot(interstitialRequests > 0, interstitialAd?.CanShowAd() == true),
        AdFormat.Rewarded => Slot(rewardedRequests > 0, rewardedAd?.CanShowAd() == true),
        AdFormat.RewardedInterstitial => Slot(rewardedInterstitialRequests > 0, rewardedInterstitialAd?.CanShowAd() == true),
        _ => Slot(appOpenRequests > 0, appOpenAd?.CanShowAd() == true),
    };

    /// <summary>The start-up routine: fetch the document, take its identifiers, initialise the SDK.</summary>
    public IEnumerator<Wait> Get_data()
    {
        if (json_id_link.Length == 0)
            yield break;
        DocumentState = AdDocumentState.Loading;
        var request = DocumentRequest.Get(json_id_link, World.Clock.FixedStep, DocumentTimeout);
        yield return Wait.Until(() => request.IsDone);
        // Any response goes on to be read, whatever its status; only a failure to get one stops here.
        var document = request.Succeeded ? Json_data_String.FromJson(request.Text) : null;
        if (document is null)
        {
            DocumentState = AdDocumentState.Failed;
            yield break;
        }
        DocumentState = AdDocumentState.Loaded;
        _Json_objectData = document;
        App_open_id = document.App_Open;
        Banner_id = document.Banner;
        Interstial_id = document.Interstitial;
        Reward_id = document.Rewarded;
        IntializationAdmob();
    }

    /// <summary>Starts where a watched run's game stood: with no adverts if it had none, else the house units, the
    /// formats it held already loaded by the first step and the others requested as usual. The document and the
    /// SDK's start are skipped, since their delays belong to the game's start, not the run's.</summary>
    private void Resume(AdvertStart adverts)
    {
        if (!adverts.HasUnits)
            return;
        DocumentState = AdDocumentState.Loaded;
        App_open_id = HouseAdverts.AppOpenUnit;
        Banner_id = HouseAdverts.BannerUnit;
        Interstial_id = HouseAdverts.InterstitialUnit;
        Reward_id = HouseAdverts.RewardedUnit;
        sdk.PauseOnBackground = true;
        sdk.Served = adverts.Served;
        var loadSeconds = sdk.LoadSeconds;
        foreach (var format in AdvertStart.KeptLoaded)
        {
            sdk.LoadSeconds = adverts.Loaded.Contains(format) ? 0f : loadSeconds;
            Request(format);
        }
        sdk.LoadSeconds = loadSeconds;
    }

    private void Request(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Banner:
                RequestBannerAd();
                break;
            case AdFormat.AppOpen:
                RequestAndLoadAppOpenAd();
                break;
            case AdFormat.Interstitial:
                RequestAndLoadInterstitialAd();
                break;
            case AdFormat.Rewarded:
                RequestAndLoadRewardedAd();
                break;
        }
    }

    public void IntializationAdmob()
    {
        sdk.PauseOnBackground = true;
        sdk.Initialize(HandleInitCompleteAction);
    }

    // Called from the SDK's thread: it only queues the first requests for the frame loop.
    private void HandleInitCompleteAction(InitializationStatus status) => OnFrameLoop(() =>
    {
        RequestBannerAd();
        RequestAndLoadAppOpenAd();
        RequestAndLoadInterstitialAd();
        RequestAndLoadRewardedAd();
    });

    private static AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        request.Keywords.Add(RequestKeyword);
        return request;
    }

    // ----- banner ---------------------------------------------------------------------------------------------------

    public void RequestBannerAd()
    {
        var texts = AdStatusTexts.Banner;
        PrintStatus(texts.Request);
        bannerView?.Destroy();
        var banner = bannerView = new BannerView(sdk, Banner_id, AdSize.AnchoredAdaptive(World.Screen.Width), AdPosition.Bottom);
        banner.OnBannerAdLoaded += () => OnFrameLoop(() =>
        {
            bannerLoading &= banner != bannerView;
            PrintStatus(texts.Loaded);
            Fire(OnAdLoadedEvent);
        });
        banner.OnBannerAdLoadFailed += error => OnFrameLoop(() =>
        {
            bannerLoading &= banner != bannerView;
            PrintStatus(texts.LoadError + error.Message);
            Fire(OnAdFailedToLoadEvent);
        });
        banner.OnAdImpressionRecorded += () => OnFrameLoop(() => PrintStatus(texts.Impression));
        banner.OnAdClicked += () => OnFrameLoop(() => PrintStatus(texts.Click));
        banner.OnAdFullScreenContentOpened += () => OnFrameLoop(() =>
        {
            PrintStatus(texts.Opened);
            Fire(OnAdOpeningEvent);
        });
        banner.OnAdFullScreenContentClosed += () => OnFrameLoop(() =>
        {
            PrintStatus(texts.Closed);
            Fire(OnAdClosedEvent);
        });
        banner.OnAdPaid += value => OnFrameLoop(() => PrintStatus(PaidText(texts, value)));
        bannerLoading = true;
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>Destroys the banner's view; the field keeps it.</summary>
    public void DestroyBannerAd() => bannerView?.Destroy();

    // ----- interstitial ---------------------------------------------------------------------------------------------

    public void RequestAndLoadInterstitialAd()
    {
        var texts = AdStatusTexts.Interstitial;
        PrintStatus(texts.Request);
        interstitialAd?.Destroy();
        interstitialRequests++;
        InterstitialAd.Load(sdk, Interstial_id, CreateAdRequest(), (ad, error) => OnFrameLoop(() =>
        {
            interstitialRequests--;
            if (!Arrived(ad, error, texts, RequestAndLoadInterstitialAd))
                return;
            interstitialAd = ad;
            Attach(ad, texts, closed: () =>
            {
                RequestAndLoadInterstitialAd();
                StartRoutine(Daily_reopenAdd());
            }, showFailed: null);
        }));
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            isreadytoopen = false;
            interstitialAd.Show();
            return;
        }
        PrintStatus(AdStatusTexts.Interstitial.NotReady);
    }

    /// <summary>Destroys the interstitial; the field keeps it.</summary>
    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    // ----- rewarded -------------------------------------------------------------------------------------------------

    public void RequestAndLoadRewardedAd()
    {
        var texts = AdStatusTexts.Rewarded;
        PrintStatus(texts.Request);
        rewardedRequests++;
        RewardedAd.Load(sdk, Reward_id, CreateAdRequest(), (ad, error) => OnFrameLoop(() =>
        {
            rewardedRequests--;
            if (!Arrived(ad, error, texts, RequestAndLoadRewardedAd))
                return;
            rewardedAd = ad;
            Attach(ad, texts, closed: () =>
            {
                RequestAndLoadRewardedAd();
                StartRoutine(Daily_reopenAdd());
            }, showFailed: RequestAndLoadRewardedAd);
        }));
    }

    /// <summary>Shows the rewarded advert, if one is held; when the player earns the reward, grants what
    /// <paramref name="actionname"/> names in the reward table. Nobody is told when there is no advert.</summary>
    public void ShowRewardedAd(string actionname)
    {
        if (rewardedAd is null)
        {
            PrintStatus(AdStatusTexts.Rewarded.NotReady);
            return;
        }
        isreadytoopen = false;
        rewardedAd.Show(_ => OnFrameLoop(() =>
        {
            isreadytoopen = false;
            RewardTable.Grant(this, actionname);
        }));
    }

    // ----- rewarded interstitial ------------------------------------------------------------------------------------

    public void RequestAndLoadRewardedInterstitialAd()
    {
        var texts = AdStatusTexts.RewardedInterstitial;
        PrintStatus(texts.Request);
        rewardedInterstitialRequests++;
        RewardedInterstitialAd.Load(sdk, RewardedInterstitialUnit, CreateAdRequest(), (ad, error) => OnFrameLoop(() =>
        {
            rewardedInterstitialRequests--;
            if (!Arrived(ad, error, texts, retry: null))
                return;
            rewardedInterstitialAd = ad;
            Attach(ad, texts, closed: Nothing, showFailed: null);
        }));
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is null)
        {
            PrintStatus(AdStatusTexts.RewardedInterstitial.NotReady);
            return;
        }
        rewardedInterstitialAd.Show(reward => OnFrameLoop(() =>
            PrintStatus("Rewarded interstitial granded a reward: " + reward.Amount.ToString(CultureInfo.InvariantCulture))));
    }

    // ----- app open -------------------------------------------------------------------------------------------------

    public void RequestAndLoadAppOpenAd()
    {
        var texts = AdStatusTexts.AppOpen;
        PrintStatus(texts.Request);
        if (appOpenAd is not null)
            DestroyAppOpenAd();
        appOpenRequests++;
        AppOpenAd.Load(sdk, App_open_id, CreateAdRequest(), (ad, error) => OnFrameLoop(() =>
        {
            appOpenRequests--;
            if (!Arrived(ad, error, texts, RequestAndLoadAppOpenAd))
                return;
            appOpenAd = ad;
            appOpenExpireTime = Now + APPOPEN_TIMEOUT;
            Attach(ad, texts, closed: () =>
            {
                RequestAndLoadAppOpenAd();
                StartRoutine(Daily_reopenAdd());
            }, showFailed: null);
        }));
    }

    public void ShowAppOpenAd()
    {
        if (IsAppOpenAdAvailable)
            appOpenAd!.Show();
    }

    public void DestroyAppOpenAd()
    {
        if (appOpenAd is null)
            return;
        appOpenAd.Destroy();
        appOpenAd = null;
    }

    // ----- the rest -------------------------------------------------------------------------------------------------

    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        sdk.OpenAdInspector(error => OnFrameLoop(() =>
            PrintStatus(error is null ? "Ad inspector opened successfully." : "Ad inspector failed to open with error: " + error.Message)));
    }

    /// <summary>Bound to a control of the scenes; there is no consent form to load.</summary>
    public void LoadUmpScene()
    {
    }

    // A pause while an interstitial or rewarded advert is on screen must not bring up the app-open advert; the flag
    // comes back 2 s after such an advert has closed.
    private IEnumerator<Wait> Daily_reopenAdd()
    {
        yield return Wait.Seconds(2f);
        isreadytoopen = true;
    }

    // The notification that the app comes back does nothing.
    private void OnApplicationPause(bool paused)
    {
        if (paused && isreadytoopen)
            ShowAppOpenAd();
    }

    /// <summary>The status sink: its texts are dropped, so no advert failure is ever shown to the player or logged.</summary>
    private void PrintStatus(string message)
    {
        _ = message;
        sdk.ExecuteOnMainThread(Nothing);
    }

    private static string PaidText(AdStatusTexts texts, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", texts.Paid, value.CurrencyCode, value.Value);

    /// <summary>Passes a load's result to the status sink; after a failure, requests again when the format does.</summary>
    private bool Arrived<TAd>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] TAd? ad, AdError? error, AdStatusTexts texts, Action? retry)
        where TAd : FullScreenAd
    {
        if (error is not null || ad is null)
        {
            PrintStatus(error is null ? texts.NoAdvert : texts.LoadError + error.Message);
            retry?.Invoke();
            return false;
        }
        PrintStatus(texts.Loaded);
        return true;
    }

    private void Attach(FullScreenAd ad, AdStatusTexts texts, Action closed, Action? showFailed)
    {
        ad.OnAdFullScreenContentOpened += () => OnFrameLoop(() =>
        {
            PrintStatus(texts.Opened);
            Fire(OnAdOpeningEvent);
        });
        ad.OnAdFullScreenContentClosed += () => OnFrameLoop(() =>
        {
            PrintStatus(texts.Closed);
            closed();
            Fire(OnAdClosedEvent);
        });
        ad.OnAdImpressionRecorded += () => OnFrameLoop(() => PrintStatus(texts.Impression));
        ad.OnAdClicked += () => OnFrameLoop(() => PrintStatus(texts.Click));
        ad.OnAdFullScreenContentFailed += error => OnFrameLoop(() =>
        {
            PrintStatus(texts.ShowError + error.Message);
            showFailed?.Invoke();
        });
        ad.OnAdPaid += value => OnFrameLoop(() => PrintStatus(PaidText(texts, value)));
    }

    /// <summary>Brings a report of the SDK's thread onto the frame loop; what it throws is reported with this object's name.</summary>
    private void OnFrameLoop(Action handler) => sdk.ExecuteOnMainThread(() =>
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            World.Errors.Report(this, e);
        }
    });

    private void Fire(List<Action> hook)
    {
        foreach (var listener in hook)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                World.Errors.Report(this, e);
            }
        }
    }

    private static AdSlotState Slot(bool loading, bool loaded) =>
        loading ? AdSlotState.Loading : loaded ? AdSlotState.Loaded : AdSlotState.Empty;
}
