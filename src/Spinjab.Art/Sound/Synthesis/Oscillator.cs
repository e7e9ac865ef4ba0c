namespace Spinjab.Content.Sound.Synthesis;

/// <summary>
/// A periodic wave whose frequency may change every sample (for slides, vibrato and falling thuds). The saw and square
/// are band-limited at their jumps (polyBLEP), so high notes do not alias into harsh, out-of-tune whistles.
/// </summary>
public struct Oscillator(Waveform waveform, float startPhase = 0f)
{
    private float phase = startPhase;

    /// <summary>The next sample, from −1 to 1, at <paramref name="frequency"/> hertz.</summary>
    public float Next(float frequency, int sampleRate)
    {
        var increment = frequency / sampleRate;
        var phase = this.phase;
        this.phase += increment;
        this.phase -= MathF.Floor(this.phase);
        switch (waveform)
        {
            case Waveform.Sine:
                return MathF.Sin(phase * MathF.Tau);
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Waveform.Saw:
                return 2f * phase - 1f - Blep(phase, increment);
            case Waveform.Square:
                var square = phase < 0.5f ? 1f : -1f;
                var half = phase + 0.5f;
                return square + Blep(phase, increment) - Blep(half - MathF.Floor(half), increment);
            default:
                throw new InvalidOperationException($"Unknown waveform {waveform}.");
        }
    }

    // The correction that rounds off a jump of the wave within one sample of it.
    private static float Blep(float phase, float increment)
    {
        if (phase < increment)
        {
            var t = phase / increment;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - increment)
        {
            var t = (phase - 1f) / increment;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
