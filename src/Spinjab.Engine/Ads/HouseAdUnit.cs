namespace Spinjab.Engine.Ads;

/// <summary>An ad unit the house server knows: the format it serves and how its loads end.</summary>
internal readonly record struct HouseAdUnit(AdFormat Format, HouseAdOutcome Outcome);
