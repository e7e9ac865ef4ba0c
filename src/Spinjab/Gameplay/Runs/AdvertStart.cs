using Spinjab.Ads;
using Spinjab.Engine.Ads;

namespace Spinjab.Gameplay.Runs;

/// <summary>
/// The adverts a run found when it started: whether the game had its ad units at all, which formats were already
/// loaded, and how many house adverts had been served (each one's look follows from its number). A continue offered
/// for an advert plays differently with no advert to show, so a watched run starts from these instead of afresh.
/// </summary>
public sealed record AdvertStart(bool HasUnits, IReadOnlyList<AdFormat> Loaded, int Served)
{
    /// <summary>The formats the advert service keeps loaded from its start.</summary>
    public static IReadOnlyList<AdFormat> KeptLoaded { get; } = [AdFormat.Banner, AdFormat.AppOpen, AdFormat.Interstitial, AdFormat.Rewarded];

    /// <summary>The adverts had not begun (a run straight from the game's start): a watched run begins them as the game
    /// does, the document and the SDK's start included, so they arrive on the same steps.</summary>
    public bool IsFresh => HasUnits && Loaded.Count == 0 && Served == 0;

    /// <summary>What <paramref name="service"/> holds now; with no service, a game without adverts.</summary>
    public static AdvertStart Of(Admob_Control? service, HouseAdSdk sdk) => service is null
        ? new AdvertStart(false, [], sdk.Served)
        : new AdvertStart(service.HasUnits, [.. KeptLoaded.Where(f => service.SlotState(f) == AdSlotState.Loaded)], sdk.Served);
}
