namespace Spinjab.Content.Sound.Synthesis;

/// <summary>Musical notes as frequencies, so melodies can be written as notes rather than hertz.</summary>
public static class Pitch
{
    /// <summary>The frequency of a MIDI note number: 69 is the A above middle C at 440 Hz, 60 is middle C.</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    // Middle-octave names for writing tunes; add or subtract 12 for other octaves.
    public const int C4 = 60;
    public const int D4 = 62;
    public const int EFlat4 = 63;
    public const int E4 = 64;
    public const int F4 = 65;
    public const int G4 = 67;
    public const int A4 = 69;
    public const int B4 = 71;
    public const int C5 = 72;
}
