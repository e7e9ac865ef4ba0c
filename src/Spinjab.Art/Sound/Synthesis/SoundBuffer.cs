using Spinjab.Engine.Audio;

namespace Spinjab.Content.Sound.Synthesis;

/// <summary>Mono samples being built up into a sound: voices are added into it, effects applied over it, and
/// <see cref="ToClip"/> finishes it at a set level.</summary>
public sealed class SoundBuffer
{
    // Long enough for any click at the very start to vanish, short enough not to blunt a sharp attack.
    private const float FadeInSeconds = 0.002f;

    // The end is faded more gently, so a ringing tail or a room's echo that outlasts the buffer dies away rather than stops.
    private const float FadeOutSeconds = 0.08f;
    private const float FadeOutShare = 0.2f;

    public SoundBuffer(float seconds, int sampleRate = SoundClip.DefaultSampleRate)
    {
        if (seconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound must last some time.");
        SampleRate = sampleRate;
        Samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>The sample index at <paramref name="seconds"/> from the start.</summary>
    public int IndexAt(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/>; anything outside the buffer is dropped,
    /// so a voice may run past the end.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Samples.Length)
            Samples[index] += value;
    }

    /// <summary>Finishes the sound: takes out any offset from zero, fades in over its first couple of milliseconds and
    /// out over its last few tens, so it starts and stops without a click, and scales it so its loudest sample sits at
    /// <paramref name="peakDecibels"/> below full scale.</summary>
    public SoundClip ToClip(string name, float peakDecibels)
    {
        RemoveOffset();
        var fadeIn = Math.Min(Samples.Length / 2, (int)(FadeInSeconds * SampleRate));
        for (var i = 0; i < fadeIn; i++)
            Samples[i] *= i / (float)fadeIn;
        var fadeOut = (int)MathF.Min(FadeOutSeconds * SampleRate, Samples.Length * FadeOutShare);
        for (var i = 0; i < fadeOut; i++)
        {
            var t = i / (float)fadeOut;
            Samples[^(i + 1)] *= t * t * (3f - 2f * t);
        }
        var peak = 0f;
        foreach (var sample in Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak > 0f)
        {
            var scale = MathF.Pow(10f, peakDecibels / 20f) / peak;
            for (var i = 0; i < Samples.Length; i++)
                Samples[i] *= scale;
        }
        return new SoundClip(name, Samples, SampleRate);
    }

    // A gentle high-pass far below hearing: synthesised thuds can leave the wave sitting off zero, which would click
    // when the sound starts or is cut off.
    private void RemoveOffset()
    {
        var filter = new BiquadFilter(FilterKind.HighPass, 15f, 0.707f, SampleRate);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = filter.Process(Samples[i]);
    }
}
