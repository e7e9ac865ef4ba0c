using Spinjab.Engine;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.State;

namespace Spinjab.Services;

/// <summary>Plays every sound effect of the game and the vibration, each gated by the player's settings. One instance
/// lives on the persistent root; a copy that a later scene brings removes its whole object.</summary>
public sealed class Sound_Manager_st : Component
{
    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Sound_Manager_st? Instance => World.Current?.Services.Get<Sound_Manager_st>();

    /// <summary>The source that plays the countdown.</summary>
    public AudioSource? efxSound;

    /// <summary>The button click; other code passes it to <see cref="Play_singel"/>.</summary>
    public SoundClip? buttonclip;

    /// <summary>The countdown tick of the continue offer.</summary>
    public SoundClip? timerclip;

    protected override void OnCreate() => PersistentService.Claim(this);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="value"/> (0 to 1) when sound is on; calls that
    /// overlap play together.</summary>
    public void Play_singel(SoundClip? clip, float value)
    {
        if (GameManager.Sound_gm && clip is not null)
            World.Audio.PlayOneShot(clip, value);
    }

    public void PlayButtonClip() => Play_singel(buttonclip, 1f);

    /// <summary>Starts the countdown sound from its beginning when sound is on.</summary>
    public void Playtime_sound()
    {
        if (!GameManager.Sound_gm || efxSound is null)
            return;
        efxSound.Clip = timerclip;
        efxSound.Play();
    }

    /// <summary>Stops the countdown sound, whatever the sound setting.</summary>
    public void Stop_time_sound()
    {
        if (efxSound is null)
            return;
        efxSound.Stop();
        efxSound.Clip = null;
    }

    /// <summary>One vibration (on the desktop, a shake of the view) when vibration is on.</summary>
    public void Play_Vibrate()
    {
        if (GameManager.vibrate_gm)
            World.Device.Vibrate();
    }
}
