/*
 * Checks the synthesised game sounds by measuring their samples. Each row of the table names a
 * clip, the function that makes it and the range its duration must fall in; one theory applies the
 * same level and silence limits to them all. A separate test makes two clips twice and compares
 * the samples.
 */
using Spinjab.Content.Sound;
using Spinjab.Engine.Audio;

namespace Spinjab.Tests.Content.Sound;

public class GameSoundsTests
{
    public static TheoryData<string, Func<SoundClip>, float, float> Clips => new()
    {
        { "button click", GameSounds.ButtonClick, 0.05f, 0.15f },
        { "countdown tick", GameSounds.CountdownTick, 0.5f, 0.5f },
        { "landing thunk", GameSounds.LandingThunk, 0.2f, 0.5f },
        { "last-hit crack", GameSounds.LastHitCrack, 0.5f, 1.2f },
        { "knife clang", GameSounds.KnifeClang, 0.5f, 1.5f },
        { "shell chime", GameSounds.ShellChime, 0.5f, 1.2f },
        { "boss fanfare start", GameSounds.BossFanfareStart, 1f, 2f },
        { "boss fanfare end", GameSounds.BossFanfareEnd, 1f, 2f },
        { "unlock jingle", GameSounds.UnlockJingle, 0.7f, 2f },
        { "gift jingle", GameSounds.GiftJingle, 0.7f, 2f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_lasts_as_documented_peaks_below_full_scale_and_starts_and_ends_in_silence(string _, Func<SoundClip> make, float shortest, float longest)
    {
        // Made here and not in the table, so a failure while making a clip belongs to its own
        // case.
        var clip = make();
        // Decibels relative to full scale: the limits of -6.5 and -2.9 below correspond to peaks
        // of about 0.47 and 0.72.
        var peakDecibels = 20f * MathF.Log10(clip.Samples.Max(MathF.Abs));
        var millisecond = clip.SampleRate / 1000;

        Assert.Equal(SoundClip.DefaultSampleRate, clip.SampleRate);
        // The extra millisecond leaves room above the upper limit, which the countdown tick needs
        // most: its two limits are both 0.5.
        Assert.InRange(clip.Duration, shortest, longest + 0.001f);
        Assert.InRange(peakDecibels, -6.5f, -2.9f);
        // A sound may start sharply, but from zero: no jump to full level in its first quarter of a millisecond.
        Assert.Equal(0f, clip.Samples[0]);
        Assert.All(clip.Samples[..(millisecond / 4)], sample => Assert.InRange(sample, -0.15f, 0.15f));
        Assert.All(clip.Samples[^millisecond..], sample => Assert.InRange(sample, -0.002f, 0.002f));
    }

    [Fact]
    public void Clips_are_the_same_every_time_they_are_made()
    {
        Assert.Equal(GameSounds.LastHitCrack().Samples, GameSounds.LastHitCrack().Samples);
        Assert.Equal(GameSounds.BossFanfareEnd().Samples, GameSounds.BossFanfareEnd().Samples);
    }
}
