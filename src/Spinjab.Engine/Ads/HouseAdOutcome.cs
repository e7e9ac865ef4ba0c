namespace Spinjab.Engine.Ads;

/// <summary>How a load of a known ad unit ends.</summary>
public enum HouseAdOutcome
{
    /// <summary>An advert arrives.</summary>
    Fill,
    /// <summary>The server answers that it has nothing to show.</summary>
    NoFill,
    /// <summary>The server cannot be reached.</summary>
    NetworkError,
}
