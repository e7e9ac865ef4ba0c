using Spinjab.Content.Sound.Synthesis;
using Spinjab.Engine.Audio;

namespace Spinjab.Content.Sound;

/// <summary>
/// Every sound effect of the game, synthesised. Each factory builds its clip from scratch, the same on every run, at
/// 44.1 kHz mono, starting and ending in silence. Levels are set so the sounds sit together: the hits of play peak at
/// <see cref="PeakDecibels"/>; the bright chimes and the long held fanfares, which the ear hears as louder at the same
/// peak, a little below; the button click and countdown tick, heard over and over, lower still.
/// </summary>
public static class GameSounds
{
    public const float PeakDecibels = -3f;

    private const float BrightPeakDecibels = -4.5f;
    private const float FanfarePeakDecibels = -5.5f;
    private const float QuietPeakDecibels = -6f;

    /// <summary>A soft, short "tock" for every button: 0.09 s.</summary>
    public static SoundClip ButtonClick()
    {
        var sound = new SoundBuffer(0.09f);
        Instruments.Thud(sound, 0f, 1500f, 700f, 0.04f, 0.7f);
        Instruments.Noise(sound, 0f, FilterKind.BandPass, 3800f, 1.2f, Envelope.Percussive(0.0005f, 0.012f), 0.012f, 0.6f, seed: 7);
        Instruments.Chime(sound, 0f, 2600f, 0.03f, 0.12f);
        return sound.ToClip("button-click", QuietPeakDecibels);
    }

    /// <summary>The ticking of the continue countdown: a "tick" and a lower "tock", 0.25 s apart, in a 0.5 s clip made to
    /// loop: both have died away before the clip ends, so repeats keep an even beat.</summary>
    public static SoundClip CountdownTick()
    {
        var sound = new SoundBuffer(0.5f);
        WoodBlock(sound, 0.003f, 2100f, 1f);
        WoodBlock(sound, 0.253f, 1500f, 0.8f);
        return sound.ToClip("countdown-tick", QuietPeakDecibels);
    }

    /// <summary>A knife biting into wood: a short, solid thunk with a crisp tip. 0.35 s.</summary>
    public static SoundClip LandingThunk()
    {
        var sound = new SoundBuffer(0.35f);
        Thunk(sound, 0f, 1f);
        Reverb.Apply(sound, 0.06f, 0.2f);
        return sound.ToClip("landing-thunk", PeakDecibels);
    }

    /// <summary>The last knife splitting the target: a heavy thunk, wood cracking and splintering, and the rumble of the
    /// pieces. 0.9 s.</summary>
    public static SoundClip LastHitCrack()
    {
        var sound = new SoundBuffer(0.9f);
        Thunk(sound, 0f, 1f);
        Instruments.Thud(sound, 0f, 160f, 55f, 0.32f, 0.9f);
        // Splinters: many tiny cracks in a burst, scattered in time and pitch, thinning out.
        const int splinters = 16;
        var scatter = new WhiteNoise(97);
        for (var i = 0; i < splinters; i++)
        {
            var order = i / (float)splinters;
            var at = 0.004f + order * order * 0.16f + Unit(ref scatter) * 0.012f;
            var pitch = 1800f + Unit(ref scatter) * 3500f;
            var length = 0.006f + Unit(ref scatter) * 0.02f;
            Instruments.Noise(sound, at, FilterKind.BandPass, pitch, 2f, Envelope.Percussive(0.0003f, length), length, 0.9f * (1f - order * 0.7f), seed: (uint)(100 + i));
        }
        Instruments.Noise(sound, 0.01f, FilterKind.LowPass, 700f, 0.8f, Envelope.Percussive(0.004f, 0.4f), 0.4f, 0.5f, seed: 31);
        Reverb.Apply(sound, 0.14f, 0.45f);
        return sound.ToClip("last-hit-crack", PeakDecibels);
    }

    /// <summary>A thrown knife striking a knife already in the target: a bright steel clang that rings and shimmers.
    /// 1 s.</summary>
    public static SoundClip KnifeClang()
    {
        var sound = new SoundBuffer(1f);
        Instruments.Noise(sound, 0f, FilterKind.HighPass, 4500f, 0.8f, Envelope.Percussive(0.0002f, 0.03f), 0.03f, 0.3f, seed: 53);
        Instruments.Thud(sound, 0f, 900f, 480f, 0.05f, 0.35f);
        Instruments.Clang(sound, 0f, 1240f, 0.85f, 0.55f);
        Instruments.Clang(sound, 0.002f, 1905f, 0.55f, 0.3f);
        Reverb.Apply(sound, 0.16f, 0.6f);
        return sound.ToClip("knife-clang", PeakDecibels);
    }

    /// <summary>A shell collected: two quick bright chimes a fifth apart with a sparkle over them. 0.9 s.</summary>
    public static SoundClip ShellChime()
    {
        var sound = new SoundBuffer(0.9f);
        Instruments.Chime(sound, 0f, Pitch.Midi(Pitch.E4 + 24), 0.6f, 0.7f);
        Instruments.Chime(sound, 0.07f, Pitch.Midi(Pitch.B4 + 24), 0.65f, 0.7f);
        Instruments.Chime(sound, 0.13f, Pitch.Midi(Pitch.E4 + 36), 0.4f, 0.22f);
        Reverb.Apply(sound, 0.18f, 0.5f);
        return sound.ToClip("shell-chime", BrightPeakDecibels);
    }

    /// <summary>A boss arrives: two short brass stabs and a held minor chord over a timpani hit. 1.8 s.</summary>
    public static SoundClip BossFanfareStart()
    {
        var sound = new SoundBuffer(1.8f);
        int[] stab = [Pitch.G4 - 12, Pitch.D4, Pitch.G4];
        int[] held = [Pitch.C4, Pitch.EFlat4, Pitch.G4, Pitch.C5];
        BrassChord(sound, 0f, stab, 0.11f, 0.5f);
        BrassChord(sound, 0.18f, stab, 0.11f, 0.5f);
        BrassChord(sound, 0.36f, held, 0.75f, 0.5f);
        Timpani(sound, 0.36f, 1f);
        Reverb.Apply(sound, 0.2f, 0.6f);
        return sound.ToClip("boss-fanfare-start", FanfarePeakDecibels);
    }

    /// <summary>A boss beaten: a quick rising call and a bright held major chord, crowned with a chime. 2 s.</summary>
    public static SoundClip BossFanfareEnd()
    {
        var sound = new SoundBuffer(2f);
        int[] call = [Pitch.G4, Pitch.C5, Pitch.E4 + 12];
        for (var i = 0; i < call.Length; i++)
            Instruments.Brass(sound, i * 0.12f, Pitch.Midi(call[i]), 0.09f, 0.5f);
        int[] chord = [Pitch.C4, Pitch.E4, Pitch.G4, Pitch.C5, Pitch.E4 + 12];
        BrassChord(sound, 0.36f, chord, 0.85f, 0.42f);
        Timpani(sound, 0.36f, 0.8f);
        Instruments.Chime(sound, 0.38f, Pitch.Midi(Pitch.C5 + 24), 0.9f, 0.25f);
        Reverb.Apply(sound, 0.2f, 0.6f);
        return sound.ToClip("boss-fanfare-end", FanfarePeakDecibels);
    }

    /// <summary>A knife unlocked: a sparkling run up a major chord, landing on a shimmering pair of chimes. 1.2 s.</summary>
    public static SoundClip UnlockJingle()
    {
        var sound = new SoundBuffer(1.2f);
        int[] run = [Pitch.C5, Pitch.E4 + 12, Pitch.G4 + 12, Pitch.C5 + 12, Pitch.E4 + 24];
        for (var i = 0; i < run.Length; i++)
        {
            Instruments.Pluck(sound, i * 0.065f, Pitch.Midi(run[i]), 0.35f, 0.5f);
            Instruments.Chime(sound, i * 0.065f, Pitch.Midi(run[i] + 12), 0.3f, 0.12f);
        }
        Instruments.Chime(sound, 0.34f, Pitch.Midi(Pitch.C5 + 24), 0.8f, 0.45f);
        Instruments.Chime(sound, 0.345f, Pitch.Midi(Pitch.G4 + 24), 0.7f, 0.35f);
        Reverb.Apply(sound, 0.22f, 0.55f);
        return sound.ToClip("unlock-jingle", BrightPeakDecibels);
    }

    /// <summary>The daily gift: a playful music-box tune that bounces up and ends on a bright chime. 1.3 s.</summary>
    public static SoundClip GiftJingle()
    {
        var sound = new SoundBuffer(1.3f);
        (int Note, float At)[] tune = [(Pitch.G4 + 12, 0f), (Pitch.E4 + 12, 0.1f), (Pitch.C5 + 12, 0.2f), (Pitch.D4 + 24, 0.3f), (Pitch.E4 + 24, 0.42f)];
        foreach (var (note, at) in tune)
            Instruments.Pluck(sound, at, Pitch.Midi(note), 0.4f, 0.55f);
        Instruments.Pluck(sound, 0.42f, Pitch.Midi(Pitch.C5 + 12), 0.6f, 0.35f);
        Instruments.Chime(sound, 0.42f, Pitch.Midi(Pitch.E4 + 36), 0.7f, 0.22f);
        Reverb.Apply(sound, 0.2f, 0.5f);
        return sound.ToClip("gift-jingle", BrightPeakDecibels);
    }

    private static void Thunk(SoundBuffer sound, float at, float gain)
    {
        Instruments.Thud(sound, at, 230f, 95f, 0.16f, 1f * gain);
        Instruments.Thud(sound, at, 680f, 430f, 0.06f, 0.4f * gain);
        Instruments.Noise(sound, at, FilterKind.BandPass, 1200f, 1.5f, Envelope.Percussive(0.0005f, 0.05f), 0.05f, 0.8f * gain, seed: 11);
        Instruments.Noise(sound, at, FilterKind.HighPass, 4000f, 0.7f, Envelope.Percussive(0.0003f, 0.012f), 0.012f, 0.35f * gain, seed: 13);
    }

    private static void WoodBlock(SoundBuffer sound, float at, float pitch, float gain)
    {
        Instruments.Thud(sound, at, pitch * 1.12f, pitch, 0.045f, gain);
        Instruments.Thud(sound, at, pitch * 2.8f, pitch * 2.7f, 0.015f, 0.25f * gain);
        Instruments.Noise(sound, at, FilterKind.BandPass, pitch * 1.6f, 2f, Envelope.Percussive(0.0003f, 0.006f), 0.006f, 0.5f * gain, seed: 17);
    }

    private static void BrassChord(SoundBuffer sound, float at, int[] notes, float held, float gain)
    {
        foreach (var note in notes)
            Instruments.Brass(sound, at, Pitch.Midi(note), held, gain / MathF.Sqrt(notes.Length));
    }

    private static void Timpani(SoundBuffer sound, float at, float gain)
    {
        Instruments.Thud(sound, at, 110f, 62f, 0.7f, gain);
        Instruments.Noise(sound, at, FilterKind.LowPass, 400f, 0.9f, Envelope.Percussive(0.002f, 0.25f), 0.25f, 0.35f * gain, seed: 23);
    }

    // A fixed scatter from 0 to 1, so the crack sounds the same on every run.
    private static float Unit(ref WhiteNoise noise) => noise.Next() * 0.5f + 0.5f;
}
