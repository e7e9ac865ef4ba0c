namespace Spinjab.Content.Sound.Synthesis;

/// <summary>The shapes an <see cref="Oscillator"/> can make, from the purest to the brightest.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Rich in every harmonic: the raw stuff of brass.</summary>
    Saw,
    /// <summary>Odd harmonics only: hollow and reedy.</summary>
    Square,
}
