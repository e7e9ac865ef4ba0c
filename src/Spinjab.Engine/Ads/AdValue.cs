namespace Spinjab.Engine.Ads;

/// <summary>What an advert earned, in millionths of <paramref name="CurrencyCode"/>; house adverts earn nothing.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);
