namespace Spinjab.Engine.Ads;

/// <summary>Why an advert did not load or show, or why the advert inspector did not open.</summary>
public sealed class AdError(string message)
{
    public string Message { get; } = message;

    public override string ToString() => Message;
}
