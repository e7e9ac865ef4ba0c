namespace Spinjab.Content.Sound.Synthesis;

/// <summary>
/// A two-pole resonant filter (the audio cookbook's low-pass, high-pass and band-pass). Its frequency can be moved while
/// it runs, for brass that brightens as it swells or noise that sweeps.
/// </summary>
public struct BiquadFilter
{
    private readonly FilterKind kind;
    private readonly float resonance;
    private readonly int sampleRate;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <param name="resonance">The filter's Q: 0.707 is flat, higher rings at the frequency.</param>
    public BiquadFilter(FilterKind kind, float frequency, float resonance, int sampleRate)
    {
        this.kind = kind;
        this.resonance = resonance;
        this.sampleRate = sampleRate;
        b0 = b1 = b2 = a1 = a2 = 0f;
        x1 = x2 = y1 = y2 = 0f;
        SetFrequency(frequency);
    }

    public void SetFrequency(float frequency)
    {
        var omega = MathF.Tau * Math.Clamp(frequency, 10f, sampleRate * 0.45f) / sampleRate;
        var cos = MathF.Cos(omega);
        var alpha = MathF.Sin(omega) / (2f * resonance);
        var a0 = 1f + alpha;
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass:
                b1 = 1f - cos;
                b0 = b2 = b1 * 0.5f;
                break;
            case FilterKind.HighPass:
                b1 = -(1f + cos);
                b0 = b2 = -b1 * 0.5f;
                break;
            case FilterKind.BandPass:
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
            default:
                throw new InvalidOperationException($"Unknown filter kind {kind}.");
        }
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float input)
    {
        var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
