namespace Spinjab.Engine.Ads;

/// <summary>One house advert as served: its format and unit, and its serial number (0, 1, 2, … over the run) so that the
/// look can show a different advert each time.</summary>
public sealed class HouseAdCreative
{
    internal HouseAdCreative(AdFormat format, string unitId, int serial)
    {
        Format = format;
        UnitId = unitId;
        Serial = serial;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public int Serial { get; }

    /// <summary>What the advert does when the player presses it: set by the advert that carries this creative.</summary>
    internal Action? Clicked { get; set; }

    internal void Click() => Clicked?.Invoke();
}
