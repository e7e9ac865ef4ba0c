namespace Spinjab.Engine.Audio;

/// <summary>A mono sound: samples from −1 to 1 at <see cref="SampleRate"/> per second. Made once by the game's sound code,
/// either at once or, given a maker, the first time its samples are needed (a thread asking meanwhile waits for them).</summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<(float[] Samples, int SampleRate)> sound;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        sound = new((samples, sampleRate));
    }

    /// <summary>A clip made by <paramref name="make"/> when first needed.</summary>
    public SoundClip(string name, Func<SoundClip> make)
    {
        Name = name;
        sound = new(() =>
        {
            var clip = make();
            return (clip.Samples, clip.SampleRate);
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public float[] Samples => sound.Value.Samples;

    public int SampleRate => sound.Value.SampleRate;

    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>Whether the samples have been made.</summary>
    public bool IsMade => sound.IsValueCreated;

    /// <summary>The audio device's own handle for the uploaded sound; engine code never reads it.</summary>
    public object? HostSound { get; set; }

    public override string ToString() => Name;
}
