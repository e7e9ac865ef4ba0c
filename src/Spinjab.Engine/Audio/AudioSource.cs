using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Audio;

/// <summary>A source with a clip that can be started, stopped and looped; it stops when disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    [NotCopied] private int voice;
    private float volume = 1f;
    private bool mute;

    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice != 0 && World.Audio.IsVoicePlaying(voice);

    /// <summary>Starts <see cref="Clip"/> from its beginning, cutting off what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        voice = World.Audio.StartVoice(Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        if (voice == 0)
            return;
        World.Audio.StopVoice(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once over whatever this source is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || mute)
            return;
        World.Audio.PlayOneShot(clip, volume * Math.Clamp(volumeScale, 0f, 1f));
    }

    protected override void OnDisable() => Stop();

    private float EffectiveVolume => mute ? 0f : volume;

    private void ApplyVolume()
    {
        if (voice != 0 && GameObject?.World is not null)
            World.Audio.SetVoiceVolume(voice, EffectiveVolume);
    }
}
