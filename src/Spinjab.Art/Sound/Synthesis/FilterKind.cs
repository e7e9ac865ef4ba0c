namespace Spinjab.Content.Sound.Synthesis;

/// <summary>What a <see cref="BiquadFilter"/> lets through.</summary>
public enum FilterKind
{
    /// <summary>Everything below the cutoff: darkens.</summary>
    LowPass,
    /// <summary>Everything above the cutoff: thins.</summary>
    HighPass,
    /// <summary>A band around the centre frequency: gives noise a pitch, like a knock on wood.</summary>
    BandPass,
}
