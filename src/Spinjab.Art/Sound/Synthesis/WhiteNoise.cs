namespace Spinjab.Content.Sound.Synthesis;

/// <summary>Deterministic white noise: the same seed always gives the same hiss, so every sound is the same on every run.</summary>
public struct WhiteNoise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, evenly spread from −1 to 1.</summary>
    public float Next()
    {
        // xorshift32: tiny, fast, and good enough that the ear hears no pattern.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 23) - 1f;
    }
}
