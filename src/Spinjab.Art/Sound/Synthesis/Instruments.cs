namespace Spinjab.Content.Sound.Synthesis;

/// <summary>
/// The voices the game's sounds are made of, each rendered into a <see cref="SoundBuffer"/> at a start time in seconds
/// and mixed with what is there. Times past the end of the buffer are dropped.
/// </summary>
public static class Instruments
{
    // The modes of a struck free bar (a glockenspiel): pure, bright and sweet.
    private static readonly (float Ratio, float Level, float Decay)[] BarModes =
        [(1f, 1f, 1f), (2.76f, 0.35f, 0.45f), (5.40f, 0.16f, 0.25f), (8.93f, 0.07f, 0.15f)];

    // Close, clashing modes of a thin steel blade; the pairs a few hertz apart beat, which is what makes steel ring.
    private static readonly (float Ratio, float Level, float Decay)[] BladeModes =
        [(1f, 1f, 1f), (1.006f, 0.7f, 0.9f), (1.52f, 0.55f, 0.7f), (2.38f, 0.5f, 0.55f), (2.395f, 0.35f, 0.5f), (3.41f, 0.3f, 0.35f), (4.65f, 0.2f, 0.25f), (6.1f, 0.12f, 0.15f)];

    /// <summary>A struck metal bar: a chime that rings for about <paramref name="length"/> seconds.</summary>
    public static void Chime(SoundBuffer into, float at, float frequency, float length, float gain) =>
        Modes(into, at, frequency, length, gain, BarModes, attack: 0.001f);

    /// <summary>Steel struck on steel: a bright clash that rings and shimmers for about <paramref name="length"/> seconds.</summary>
    public static void Clang(SoundBuffer into, float at, float frequency, float length, float gain) =>
        Modes(into, at, frequency, length, gain, BladeModes, attack: 0.0005f);

    /// <summary>A plucked, music-box note: a soft tine with a little of its octave, fading over <paramref name="length"/> seconds.</summary>
    public static void Pluck(SoundBuffer into, float at, float frequency, float length, float gain)
    {
        var envelope = Envelope.Percussive(0.002f, length);
        var start = into.IndexAt(at);
        var count = (int)(envelope.Length(length) * into.SampleRate);
        var tine = new Oscillator(Waveform.Sine);
        var octave = new Oscillator(Waveform.Sine);
        var body = new Oscillator(Waveform.Triangle);
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)into.SampleRate;
            var level = envelope.Level(time, length);
            // The octave dies away faster than the fundamental, as on a real tine.
            var bright = MathF.Exp(-time * 9f);
            var sample = tine.Next(frequency, into.SampleRate)
                + octave.Next(frequency * 2f, into.SampleRate) * 0.35f * bright
                + body.Next(frequency, into.SampleRate) * 0.15f;
            into.Add(start + i, sample * level * gain);
        }
    }

    /// <summary>
    /// A brass-like note held for <paramref name="held"/> seconds: two slightly detuned saw waves through a low-pass
    /// filter that opens as the note swells and settles as it holds, with a gentle vibrato that grows in.
    /// </summary>
    public static void Brass(SoundBuffer into, float at, float frequency, float held, float gain)
    {
        var envelope = new Envelope(0.035f, 0.18f, 0.75f, 0.16f);
        var start = into.IndexAt(at);
        var count = (int)(envelope.Length(held) * into.SampleRate);
        var left = new Oscillator(Waveform.Saw);
        var right = new Oscillator(Waveform.Saw, 0.37f);
        var under = new Oscillator(Waveform.Square, 0.11f);
        var filter = new BiquadFilter(FilterKind.LowPass, frequency * 2f, 1.1f, into.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)into.SampleRate;
            var level = envelope.Level(time, held);
            if (i % 16 == 0)
            {
                // Brass brightens with breath: the filter follows the envelope, with an extra blare at the attack.
                var blare = MathF.Exp(-time * 10f);
                filter.SetFrequency(frequency * (1.5f + 5f * level + 4f * blare));
            }
            var vibrato = 1f + 0.004f * MathF.Sin(MathF.Tau * 5.5f * time) * Math.Clamp((time - 0.2f) * 3f, 0f, 1f);
            var pitch = frequency * vibrato;
            var raw = left.Next(pitch * 1.0023f, into.SampleRate) + right.Next(pitch * 0.9977f, into.SampleRate)
                + under.Next(pitch * 0.5f, into.SampleRate) * 0.3f;
            into.Add(start + i, filter.Process(raw) * level * gain * 0.5f);
        }
    }

    /// <summary>A thud whose pitch falls from <paramref name="fromFrequency"/> to <paramref name="toFrequency"/>: the body
    /// of a knock, a drum or a landing, dying away over <paramref name="length"/> seconds.</summary>
    public static void Thud(SoundBuffer into, float at, float fromFrequency, float toFrequency, float length, float gain)
    {
        var envelope = Envelope.Percussive(0.001f, length);
        var start = into.IndexAt(at);
        var count = (int)(envelope.Length(length) * into.SampleRate);
        var oscillator = new Oscillator(Waveform.Sine);
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)into.SampleRate;
            var glide = MathF.Exp(-time / length * 6f);
            var frequency = toFrequency + (fromFrequency - toFrequency) * glide;
            into.Add(start + i, oscillator.Next(frequency, into.SampleRate) * envelope.Level(time, length) * gain);
        }
    }

    /// <summary>Filtered noise shaped by an envelope: the scrape, crack or knock that gives a hit its texture.
    /// <paramref name="seed"/> picks which noise, so every crack can differ yet be the same on every run.</summary>
    public static void Noise(SoundBuffer into, float at, FilterKind kind, float frequency, float resonance, Envelope envelope, float held, float gain, uint seed)
    {
        var start = into.IndexAt(at);
        var count = (int)(envelope.Length(held) * into.SampleRate);
        var noise = new WhiteNoise(seed);
        var filter = new BiquadFilter(kind, frequency, resonance, into.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)into.SampleRate;
            into.Add(start + i, filter.Process(noise.Next()) * envelope.Level(time, held) * gain);
        }
    }

    private static void Modes(SoundBuffer into, float at, float frequency, float length, float gain, (float Ratio, float Level, float Decay)[] modes, float attack)
    {
        var start = into.IndexAt(at);
        foreach (var (ratio, level, decay) in modes)
        {
            var partial = frequency * ratio;
            if (partial > into.SampleRate * 0.45f)
                continue;
            var envelope = Envelope.Percussive(attack, length * decay);
            var count = (int)(envelope.Length(length) * into.SampleRate);
            var oscillator = new Oscillator(Waveform.Sine);
            for (var i = 0; i < count; i++)
            {
                var time = i / (float)into.SampleRate;
                into.Add(start + i, oscillator.Next(partial, into.SampleRate) * envelope.Level(time, length) * level * gain);
            }
        }
    }
}
