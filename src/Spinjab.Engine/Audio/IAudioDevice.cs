namespace Spinjab.Engine.Audio;

/// <summary>Where sounds go: the window's audio device, or a silent stand-in that keeps a record for tests.</summary>
public interface IAudioDevice
{
    /// <summary>False when the game runs silent (headless, or no audio device found).</summary>
    bool IsAvailable { get; }

    /// <summary>Plays a clip once at a volume from 0 to 1; calls that overlap play together.</summary>
    void PlayOneShot(SoundClip clip, float volume);

    /// <summary>Starts a clip on a voice of its own and returns the voice's number.</summary>
    int StartVoice(SoundClip clip, float volume, bool loop);

    void StopVoice(int voice);

    bool IsVoicePlaying(int voice);

    void SetVoiceVolume(int voice, float volume);

    /// <summary>Called by the host once a frame so the device can recycle finished voices.</summary>
    void Update();
}
