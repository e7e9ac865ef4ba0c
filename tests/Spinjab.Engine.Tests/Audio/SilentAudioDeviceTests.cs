/*
 * Checks that the silent audio device keeps bounded records of what it played, and that clips made
 * on demand are built once.
 */
using Spinjab.Engine.Audio;
using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Tests.Audio;

public class SilentAudioDeviceTests
{
    /// <summary>
    /// Volumes number the sounds: Capacity + 10 one-shots and two voices overfill the record by 12,
    /// so volumes 0 to 11 drop out and 12 is the oldest left.
    /// </summary>
    [Fact]
    public void A_long_run_keeps_only_the_latest_sounds_and_forgets_voices_that_ended()
    {
        var clock = new GameClock();
        var device = new SilentAudioDevice(clock);
        var clip = new SoundClip("tick", new float[441]);
        for (var i = 0; i < RecentSounds.Capacity + 10; i++)
            device.PlayOneShot(clip, i);
        var voice = device.StartVoice(clip, 1f, loop: false);
        var looped = device.StartVoice(clip, 1f, loop: true);

        Assert.Equal(RecentSounds.Capacity, device.Played.Count);
        Assert.Equal(12f, device.Played[0].Volume);
        Assert.True(device.Played[^1].OnVoice);
        Assert.Equal(RecentSounds.Capacity, device.Played.Count());

        clock.Advance(0.5f, gameStandsStill: false);
        // The device reads the clock on update, so the clock has to move first; only the unlooped
        // voice has then run out.
        device.Update();
        Assert.False(device.IsVoicePlaying(voice));
        Assert.True(device.IsVoicePlaying(looped));
    }

    [Fact]
    public void A_clip_made_on_demand_is_synthesised_once_when_first_needed()
    {
        var made = 0;
        var clip = new SoundClip("chime", () =>
        {
            made++;
            return new SoundClip("chime", new float[22050], 22050);
        });
        Assert.False(clip.IsMade);

        // Reading the duration makes the clip, 22050 samples at 22050 a second being one second;
        // reading the samples reuses it.
        Assert.Equal(1f, clip.Duration);
        Assert.Equal(22050, clip.Samples.Length);
        Assert.Equal(1, made);
    }
}
