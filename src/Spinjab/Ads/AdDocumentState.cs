namespace Spinjab.Ads;

/// <summary>Where the advert service's start-up stands with the ad-unit document.</summary>
public enum AdDocumentState
{
    /// <summary>Nothing fetched: the address is empty, or the service has not started.</summary>
    None,
    Loading,
    Loaded,
    /// <summary>No response, or a response that is not an ad-unit document: no adverts until the game restarts.</summary>
    Failed,
}
