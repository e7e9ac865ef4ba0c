/*
 * Fills the report's "ads" object from one read of the advert service, turning each state into a
 * lower-case word.
 */
using System.Text.Json.Nodes;
using Spinjab.Ads;
using Spinjab.Engine.Ads;

namespace Spinjab.Desktop.Report;

/// <summary>Where the adverts stood at exit: the ad-unit document, the SDK, and what the advert service held of each kind.</summary>
internal sealed class AdsSection : IReportSection
{
    public void AddTo(JsonObject report, RunOutcome run)
    {
        // Null when no service exists: the document then reads "none" and each slot "empty", while
        // "initialised" still comes from the world.
        var service = Admob_Control.Instance;
        report["ads"] = new JsonObject
        {
            ["document"] = Lower(service?.DocumentState ?? AdDocumentState.None),
            ["initialised"] = run.World.Ads.IsInitialized,
            ["banner"] = Slot(service, AdFormat.Banner),
            ["appOpen"] = Slot(service, AdFormat.AppOpen),
            ["interstitial"] = Slot(service, AdFormat.Interstitial),
            ["rewarded"] = Slot(service, AdFormat.Rewarded),
            ["rewardedInterstitial"] = Slot(service, AdFormat.RewardedInterstitial),
        };
    }

    private static string Slot(Admob_Control? service, AdFormat format) => Lower(service?.SlotState(format) ?? AdSlotState.Empty);

    /// <summary>
    /// The enum member's name becomes the report's value, so renaming a member changes what report
    /// readers see.
    /// </summary>
    private static string Lower<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
