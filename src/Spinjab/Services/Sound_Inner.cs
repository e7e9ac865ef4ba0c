using Spinjab.Engine;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>A second audio player with its own source and two clip tables; it ignores the sound setting.</summary>
public sealed class Sound_Inner : Component
{
    public enum Button_inner { Default = 0 }

    public enum Others { Other_1 = 0, Other_2 = 1 }

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Sound_Inner? Instance => World.Current?.Services.Get<Sound_Inner>();

    public AudioSource? _inner_source;

    public SoundClip[] _button_Clip = [];

    public SoundClip[] _other_Clip = [];

    protected override void OnCreate() => World.Services.Set(this);

    public bool Is_Muted() => false;

    public bool Is_Enabled() => true;

    /// <summary>The source stays on whatever is asked: the game's own setting gates the other player.</summary>
    public void SetEnabled(bool enabled) => Update_Setting_Panel();

    public void Update_Setting_Panel() => _inner_source!.Mute = false;

    public void Play(SoundClip clip) => _inner_source!.PlayOneShot(clip);

    public void Play(AudioSource source) => source.Play();

    public void PlayButton(Button_inner type) => _inner_source!.PlayOneShot(_button_Clip[(int)type]);

    public void Play(Others type, float volume)
    {
        _inner_source!.Volume = volume;
        _inner_source.PlayOneShot(_other_Clip[(int)type]);
    }
}
