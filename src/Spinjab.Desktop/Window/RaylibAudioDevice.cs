using Raylib_cs;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Sound through raylib. Each clip is uploaded once; overlapping plays of one clip use aliases of it, which share its
/// samples. A looping voice is restarted as soon as it ends.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int MaxAliasesPerClip = 12;

    private readonly Dictionary<int, Alias> voices = [];
    private readonly List<SoundClip> uploaded = [];
    private int nextVoice = 1;

    private RaylibAudioDevice() { }

    /// <summary>The device, or null (said once in the log) when there is none and the game must run silent.</summary>
    public static RaylibAudioDevice? TryOpen(Log log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        log.Warning("No audio device could be opened; the game runs silent.");
        return null;
    }

    public bool IsAvailable => true;

    public void PlayOneShot(SoundClip clip, float volume)
    {
        if (volume <= 0f || FreeAlias(clip) is not { } alias)
            return;
        Raylib.SetSoundVolume(alias.Sound, volume);
        Raylib.PlaySound(alias.Sound);
    }

    public int StartVoice(SoundClip clip, float volume, bool loop)
    {
        var voice = nextVoice++;
        if (FreeAlias(clip) is not { } alias)
            return voice;
        alias.Voice = voice;
        alias.Loop = loop;
        voices[voice] = alias;
        Raylib.SetSoundVolume(alias.Sound, volume);
        Raylib.PlaySound(alias.Sound);
        return voice;
    }

    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var alias))
            return;
        Raylib.StopSound(alias.Sound);
        alias.Voice = 0;
    }

    public bool IsVoicePlaying(int voice) => voices.TryGetValue(voice, out var alias) && (alias.Loop || Raylib.IsSoundPlaying(alias.Sound));

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var alias))
            Raylib.SetSoundVolume(alias.Sound, volume);
    }

    public void Update()
    {
        foreach (var (voice, alias) in voices)
        {
            if (Raylib.IsSoundPlaying(alias.Sound))
                continue;
            if (alias.Loop)
            {
                Raylib.PlaySound(alias.Sound);
                continue;
            }
            voices.Remove(voice);
            alias.Voice = 0;
        }
    }

    public void Dispose()
    {
        foreach (var clip in uploaded)
        {
            if (clip.HostSound is not ClipSounds sounds)
                continue;
            for (var i = 1; i < sounds.Aliases.Count; i++)
                Raylib.UnloadSoundAlias(sounds.Aliases[i].Sound);
            Raylib.UnloadSound(sounds.Aliases[0].Sound);
            clip.HostSound = null;
        }
        uploaded.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>An alias of the clip that is neither playing nor held by a voice; null when the clip has no sound or
    /// every alias is taken.</summary>
    private Alias? FreeAlias(SoundClip clip)
    {
        var sounds = clip.HostSound as ClipSounds ?? Upload(clip);
        if (sounds is null)
            return null;
        foreach (var alias in sounds.Aliases)
        {
            if (alias.Voice == 0 && !Raylib.IsSoundPlaying(alias.Sound))
                return alias;
        }
        if (sounds.Aliases.Count < MaxAliasesPerClip)
        {
            var alias = new Alias(Raylib.LoadSoundAlias(sounds.Aliases[0].Sound));
            sounds.Aliases.Add(alias);
            return alias;
        }
        // Every copy is sounding: cut off a one-shot rather than drop the new sound.
        foreach (var alias in sounds.Aliases)
        {
            if (alias.Voice == 0)
                return alias;
        }
        return null;
    }

    private ClipSounds? Upload(SoundClip clip)
    {
        if (clip.Samples.Length == 0)
            return null;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var sounds = new ClipSounds();
        sounds.Aliases.Add(new Alias(sound));
        clip.HostSound = sounds;
        uploaded.Add(clip);
        return sounds;
    }

    private sealed class ClipSounds
    {
        public List<Alias> Aliases { get; } = [];
    }

    private sealed class Alias(Sound sound)
    {
        public Sound Sound { get; } = sound;

        /// <summary>The voice that holds this copy; 0 when it only plays one-shots.</summary>
        public int Voice { get; set; }

        public bool Loop { get; set; }
    }
}
