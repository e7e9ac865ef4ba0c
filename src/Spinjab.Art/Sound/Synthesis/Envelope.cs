namespace Spinjab.Content.Sound.Synthesis;

/// <summary>
/// How a note's loudness moves: it rises over <see cref="Attack"/> seconds, falls over <see cref="Decay"/> to the
/// <see cref="Sustain"/> level, holds while the note is held, and dies away over <see cref="Release"/> seconds. Every
/// stage is a smooth curve that starts and ends at zero, so notes never click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound with no sustain: a quick rise, then an exponential fall lasting about <paramref name="decay"/> seconds.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>The level from 0 to 1 at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float time, float held)
    {
        if (time < 0f)
            return 0f;
        var level = Holding(MathF.Min(time, held));
        if (time <= held)
            return level;
        if (Release <= 0f)
            return 0f;
        var after = (time - held) / Release;
        return after >= 1f ? 0f : level * Fade(after);
    }

    /// <summary>How long after the note starts the envelope is silent for good.</summary>
    public float Length(float held) => Sustain > 0f ? held + Release : MathF.Min(held, Attack + Decay) + Release;

    private float Holding(float time)
    {
        if (time < Attack)
            return Smooth(time / Attack);
        var falling = time - Attack;
        if (Sustain <= 0f)
        {
            // A percussive fall: exponential, eased into true silence at its end so it never stops abruptly.
            if (falling >= Decay)
                return 0f;
            var t = falling / Decay;
            return MathF.Exp(-5f * t) * Fade(t);
        }
        if (falling < Decay)
            return 1f + (Sustain - 1f) * Smooth(falling / Decay);
        return Sustain;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Fade(float t) => 1f - Smooth(t);
}
