/*
 * Checks that sounds and vibration obey their settings in GameManager, using the host's record of
 * played clips and the device's vibration count. Sound_Manager_st plays single clips and runs the
 * countdown on its own source, efxSound, while Sound_Inner is a separate player that cannot be
 * muted through SetEnabled.
 */
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Services;

public class SoundTests
{
    [Fact]
    public void Sounds_follow_the_sound_setting_but_the_countdown_always_stops()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var sound = Sound_Manager_st.Instance!;
        sound.Play_singel(sound.buttonclip, 1f);
        sound.Play_singel(sound.timerclip, 0.5f);
        Assert.Equal([sound.buttonclip, sound.timerclip], game.Audio.Played.Select(p => p.Clip));
        // No frame passes between the calls and this check, so both clips must carry the current
        // frame number.
        Assert.All(game.Audio.Played, p => Assert.Equal(game.World.Clock.FrameCount, p.Frame));

        sound.Playtime_sound();
        Assert.True(sound.efxSound!.IsPlaying);
        GameManager.Sound_gm = false;
        // Sound is already off here, yet stopping must still work, or a countdown begun earlier
        // would run on after the player turns sound off.
        sound.Stop_time_sound();
        Assert.False(sound.efxSound.IsPlaying);
        Assert.Null(sound.efxSound.Clip);

        // The count is taken with sound off, so the three calls below must leave it unchanged.
        var heard = game.Audio.Played.Count;
        sound.Play_singel(sound.buttonclip, 1f);
        sound.PlayButtonClip();
        sound.Playtime_sound();
        Assert.Equal(heard, game.Audio.Played.Count);
        Assert.False(sound.efxSound.IsPlaying);
    }

    [Fact]
    public void The_play_button_clicks_and_vibration_follows_its_setting()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        game.Click("Play_Button");
        Assert.Equal(Sound_Manager_st.Instance!.buttonclip, Assert.Single(game.Audio.Played).Clip);

        Sound_Manager_st.Instance.Play_Vibrate();
        Assert.Equal(1, game.World.Device.VibrationCount);
        GameManager.vibrate_gm = false;
        Sound_Manager_st.Instance.Play_Vibrate();
        // The count is still the 1 from before the setting was turned off.
        Assert.Equal(1, game.World.Device.VibrationCount);
    }

    [Fact]
    public void The_inner_player_ignores_being_switched_off()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var inner = Sound_Inner.Instance!;
        inner.SetEnabled(false);
        Assert.False(inner.Is_Muted());
        Assert.False(inner._inner_source!.Mute);
        inner.Play(Sound_Inner.Others.Other_2, 0.4f);
        // Other_2 picks the second clip, at index 1 of the list.
        Assert.Equal(inner._other_Clip[1], game.Audio.Played[^1].Clip);
        Assert.Equal(0.4f, game.Audio.Played[^1].Volume, 3);
    }
}
