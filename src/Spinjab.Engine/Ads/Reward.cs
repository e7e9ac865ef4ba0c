namespace Spinjab.Engine.Ads;

/// <summary>What a rewarded advert says the player earned; the game decides what it grants.</summary>
public readonly record struct Reward(string Type, double Amount);
