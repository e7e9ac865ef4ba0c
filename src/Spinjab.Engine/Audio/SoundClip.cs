namespace Spinjab.Engine.Audio;

/// <summary>A mono sound: samples from −1 to 1 at <see cref="SampleRate"/> per second. Made once by the game's sound code.</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate = SoundClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>The audio device's own handle for the uploaded sound; engine code never reads it.</summary>
    public object? HostSound { get; set; }

    public override string ToString() => Name;
}
