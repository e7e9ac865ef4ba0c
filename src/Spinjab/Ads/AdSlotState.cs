namespace Spinjab.Ads;

/// <summary>What the advert service holds for one kind of advert.</summary>
public enum AdSlotState
{
    /// <summary>No advert that can still be shown, and none on its way.</summary>
    Empty,
    /// <summary>A request is on its way.</summary>
    Loading,
    /// <summary>An advert that can be shown (for the banner: the strip is on screen).</summary>
    Loaded,
}
