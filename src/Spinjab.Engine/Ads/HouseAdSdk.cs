using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ads;

/// <summary>
/// Our own advertising SDK: house adverts for the game's own features, served from an inventory of ad units that the game
/// registers. It behaves as a network SDK does towards the game: initialisation and loads complete after a short delay of
/// game time, and every result, event and reward is reported from the SDK's worker thread, so the game must bring each
/// callback onto the frame loop itself (<see cref="ExecuteOnMainThread"/>). Which units fill, which fail and how long
/// loads take are settings, so tests can choose them.
/// </summary>
public sealed class HouseAdSdk
{
    public const float DefaultInitializationSeconds = 0.3f;
    public const float DefaultLoadSeconds = 0.4f;

    /// <summary>The banner strip sits over the game's own widgets.</summary>
    public const int BannerSortOrder = 5000;

    /// <summary>A full-screen advert covers everything else in the view, the banner included.</summary>
    public const int FullScreenSortOrder = 30000;

    public const int InspectorSortOrder = 30100;

    internal static readonly AdValue NoEarnings = new("USD", 0);

    private readonly Dictionary<string, HouseAdUnit> units = new(StringComparer.Ordinal);
    private GameObject? inspector;
    private World? world;
    private AdWorker? worker;

    /// <summary>Seconds of game time from <see cref="Initialize"/> to its completion.</summary>
    public float InitializationSeconds { get; set; } = DefaultInitializationSeconds;

    /// <summary>Seconds of game time from a load request to its result.</summary>
    public float LoadSeconds { get; set; } = DefaultLoadSeconds;

    /// <summary>Paints the adverts; without one, a full-screen advert shows only its frame (the mark, the countdown, the close control).</summary>
    public IHouseAdLook? Look { get; set; }

    /// <summary>While the app is in the background (the window lost the focus or is minimised), a full-screen advert
    /// stands still, as a video advert would: its countdown waits for the player to come back.</summary>
    public bool PauseOnBackground { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>How many adverts have been served; the next one is numbered so. A world that replays a run starts from
    /// the run's count, so each advert it serves looks as it did.</summary>
    public int Served { get; set; }

    /// <summary>A full-screen advert, or a banner's landing page, is on screen.</summary>
    public bool IsShowingFullScreen => Screen.Exists();

    internal World World => world ?? throw NotInAWorld();

    internal AdWorker Worker => worker ?? throw NotInAWorld();

    internal HouseAdOverlay? Screen { get; set; }

    internal IReadOnlyDictionary<string, HouseAdUnit> Units => units;

    /// <summary>The world the host handed this SDK to takes it as its own; its adverts, times and reports are that
    /// world's, so one SDK serves one world.</summary>
    internal void Join(World joined)
    {
        if (world is not null)
            throw new InvalidOperationException("This advert SDK already serves a world.");
        world = joined;
        worker = new AdWorker(joined);
    }

    private static InvalidOperationException NotInAWorld() => new("The advert SDK has not been handed to a world.");

    /// <summary>Makes <paramref name="unitId"/> a unit of the inventory, serving <paramref name="format"/>; its loads fill.</summary>
    public void AddUnit(string unitId, AdFormat format)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        units[unitId] = new HouseAdUnit(format, HouseAdOutcome.Fill);
    }

    /// <summary>Decides how the later loads of a unit of the inventory end.</summary>
    public void SetOutcome(string unitId, HouseAdOutcome outcome)
    {
        if (!units.TryGetValue(unitId, out var unit))
            throw new ArgumentException($"'{unitId}' is not a unit of the house inventory.", nameof(unitId));
        units[unitId] = unit with { Outcome = outcome };
    }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> is called from the SDK's thread once it is ready.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Worker.Schedule(InitializationSeconds, () =>
        {
            IsInitialized = true;
            var status = new InitializationStatus(units.Count);
            return () => onComplete(status);
        });
    }

    /// <summary>Queues <paramref name="action"/> to run on the frame loop at the start of the next frame; safe from any thread.</summary>
    public void ExecuteOnMainThread(Action action) => World.MainThread.Post(action);

    /// <summary>Opens a panel over the game listing the inventory; <paramref name="onOpened"/> learns from the SDK's thread
    /// whether it opened (null) or why not.</summary>
    public void OpenAdInspector(Action<AdError?> onOpened)
    {
        ArgumentNullException.ThrowIfNull(onOpened);
        AdError? error = null;
        if (!IsInitialized)
            error = new AdError("Initialise the SDK before opening the ad inspector.");
        else if (inspector.Exists())
            error = new AdError("The ad inspector is already open.");
        else
            inspector = AdInspector.Open(this);
        Worker.Schedule(0f, () => () => onOpened(error));
    }

    /// <summary>Seconds of the SDK's own time: it runs on while a full-screen advert holds the game still.</summary>
    public double Time { get; private set; }

    /// <summary>The frame loop's hand-over point, at the start of every step: the SDK's time moves on and what falls due is
    /// reported.</summary>
    internal void Advance(float deltaTime)
    {
        Time += deltaTime;
        Worker.HandOverDue();
    }

    /// <summary>Whether <paramref name="gameObject"/> belongs to the full-screen advert on screen.</summary>
    internal bool IsPartOfFullScreen(GameObject gameObject)
    {
        var root = gameObject;
        while (root.Parent is not null)
            root = root.Parent;
        return Screen.Exists() && root == Screen.GameObject;
    }

    /// <summary>Seconds a full-screen advert of <paramref name="format"/> counts down before it can be closed without loss.</summary>
    public static float CountdownSeconds(AdFormat format) => format switch
    {
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => 5f,
        AdFormat.Interstitial or AdFormat.AppOpen => 3f,
        _ => 0f,
    };

    internal static bool EarnsReward(AdFormat format) => format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>Loads a full-screen advert: after <see cref="LoadSeconds"/>, <paramref name="onLoaded"/> gets the advert or
    /// the reason there is none, from the SDK's thread.</summary>
    internal void Load<T>(AdFormat format, string adUnitId, AdRequest request, Func<HouseAdCreative, T> make, Action<T?, AdError?> onLoaded)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        Worker.Schedule(LoadSeconds, () =>
        {
            if (Refusal(adUnitId, format) is { } error)
                return () => onLoaded(null, error);
            var ad = make(Serve(format, adUnitId));
            return () => onLoaded(ad, null);
        });
    }

    /// <summary>Why a load of <paramref name="adUnitId"/> for <paramref name="format"/> gets no advert; null when it fills.</summary>
    internal AdError? Refusal(string? adUnitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(adUnitId))
            return new AdError("No ad unit identifier was given.");
        if (!units.TryGetValue(adUnitId, out var unit))
            return new AdError($"There is no house ad unit '{adUnitId}'.");
        if (unit.Format != format)
            return new AdError($"House ad unit '{adUnitId}' serves {Describe(unit.Format)} adverts, not {Describe(format)} adverts.");
        return unit.Outcome switch
        {
            HouseAdOutcome.NoFill => new AdError("No house advert is available right now (no fill)."),
            HouseAdOutcome.NetworkError => new AdError("The house advert server could not be reached."),
            _ => null,
        };
    }

    internal HouseAdCreative Serve(AdFormat format, string adUnitId) => new(format, adUnitId, Served++);

    internal static string Describe(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.RewardedInterstitial => "rewarded interstitial",
        _ => "app open",
    };
}
