using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Audio;

/// <summary>Plays nothing, but keeps track of what would be heard: tests read <see cref="Played"/> and the voices. Voices
/// that have ended are forgotten, so a long run keeps nothing that grows with it.</summary>
public sealed class SilentAudioDevice(GameClock clock) : IAudioDevice
{
    private readonly Dictionary<int, (SoundClip Clip, double StartedAt, bool Loop)> voices = [];
    private int nextVoice = 1;

    public bool IsAvailable => false;

    /// <summary>The clips started lately, one-shot or on a voice, in order, with the frame each started in.</summary>
    public RecentSounds Played { get; } = new();

    public void PlayOneShot(SoundClip clip, float volume) => Played.Add(new PlayedSound(clip, volume, clock.FrameCount, false));

    public int StartVoice(SoundClip clip, float volume, bool loop)
    {
        Played.Add(new PlayedSound(clip, volume, clock.FrameCount, true));
        var voice = nextVoice++;
        voices[voice] = (clip, clock.Time, loop);
        return voice;
    }

    public void StopVoice(int voice) => voices.Remove(voice);

    public bool IsVoicePlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || clock.Time - v.StartedAt < v.Clip.Duration);

    public void SetVoiceVolume(int voice, float volume) { }

    public void Update()
    {
        foreach (var (voice, playing) in voices)
        {
            if (!playing.Loop && clock.Time - playing.StartedAt >= playing.Clip.Duration)
                voices.Remove(voice);
        }
    }
}

public readonly record struct PlayedSound(SoundClip Clip, float Volume, int Frame, bool OnVoice);
