using Spinjab.Content.Sound;
using Spinjab.Engine.Audio;

namespace Spinjab.Content;

/// <summary>The game's sounds, shared by every world. Each is synthesised when first heard, or earlier by
/// <see cref="SynthesiseAhead"/>, which a start calls so that the synthesis stays off the start-up path and off the frames.</summary>
internal sealed class SoundBank
{
    private static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    private SoundBank()
    {
        Click = Later("button-click", GameSounds.ButtonClick);
        Tick = Later("countdown-tick", GameSounds.CountdownTick);
        Chime = Later("shell-chime", GameSounds.ShellChime);
        Unlock = Later("unlock-jingle", GameSounds.UnlockJingle);
        Thunk = Later("landing-thunk", GameSounds.LandingThunk);
        Crack = Later("last-hit-crack", GameSounds.LastHitCrack);
        Clang = Later("knife-clang", GameSounds.KnifeClang);
        BossArrives = Later("boss-fanfare-start", GameSounds.BossFanfareStart);
        BossBeaten = Later("boss-fanfare-end", GameSounds.BossFanfareEnd);
        Gift = Later("gift-jingle", GameSounds.GiftJingle);
    }

    public static SoundBank Shared => SharedBank.Value;

    public SoundClip Click { get; }
    public SoundClip Tick { get; }
    public SoundClip Chime { get; }
    public SoundClip Unlock { get; }
    public SoundClip Thunk { get; }
    public SoundClip Crack { get; }
    public SoundClip Clang { get; }
    public SoundClip BossArrives { get; }
    public SoundClip BossBeaten { get; }
    public SoundClip Gift { get; }

    /// <summary>Synthesises every sound on a worker thread, those of play first.</summary>
    public void SynthesiseAhead()
    {
        SoundClip[] all = [Click, Thunk, Crack, Clang, Chime, Tick, BossArrives, BossBeaten, Unlock, Gift];
        ThreadPool.UnsafeQueueUserWorkItem(static clips =>
        {
            foreach (var clip in clips)
                _ = clip.Samples;
        }, all, preferLocal: false);
    }

    private static SoundClip Later(string name, Func<SoundClip> make) => new(name, make);
}
