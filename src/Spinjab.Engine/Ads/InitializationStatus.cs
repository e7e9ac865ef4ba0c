namespace Spinjab.Engine.Ads;

/// <summary>The SDK's state once initialisation has completed: how many ad units it can serve.</summary>
public readonly record struct InitializationStatus(int AdUnits);
