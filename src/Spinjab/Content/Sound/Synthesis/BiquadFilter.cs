namespace Spinjab.Content.Sound.Synthesis;

/// <summary>
/// A two-pole resonant filter (the audio cookbook's low-pass, high-pass and band-pass). Its frequency can be moved while
/// it runs, for brass that brightens as it swells or noise that sweeps.
/// </summary>
public struct BiquadFilter
{
    private readonly FilterKind _kind;
    private readonly float _resonance;
    private readonly int _sampleRate;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    /// <param name="resonance">The filter's Q: 0.707 is flat, higher rings at the frequency.</param>
    public BiquadFilter(FilterKind kind, float frequency, float resonance, int sampleRate)
    {
        _kind = kind;
        _resonance = resonance;
        _sampleRate = sampleRate;
        _b0 = _b1 = _b2 = _a1 = _a2 = 0f;
        _x1 = _x2 = _y1 = _y2 = 0f;
        SetFrequency(frequency);
    }

    public void SetFrequency(float frequency)
    {
        var omega = MathF.Tau * Math.Clamp(frequency, 10f, _sampleRate * 0.45f) / _sampleRate;
        var cos = MathF.Cos(omega);
        var alpha = MathF.Sin(omega) / (2f * _resonance);
        var a0 = 1f + alpha;
        float b0, b1, b2;
        switch (_kind)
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
                throw new InvalidOperationException($"Unknown filter kind {_kind}.");
        }
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float input)
    {
        var output = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return output;
    }
}
