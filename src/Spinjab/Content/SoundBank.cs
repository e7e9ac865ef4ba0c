using Spinjab.Content.Sound;
using Spinjab.Engine.Audio;

namespace Spinjab.Content;

/// <summary>The game's sounds, synthesised once per process on first use and shared by every world.</summary>
internal sealed class SoundBank
{
    private static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    private SoundBank()
    {
        Click = GameSounds.ButtonClick();
        Tick = GameSounds.CountdownTick();
        Chime = GameSounds.ShellChime();
        Unlock = GameSounds.UnlockJingle();
        Thunk = GameSounds.LandingThunk();
        Crack = GameSounds.LastHitCrack();
        Clang = GameSounds.KnifeClang();
        BossArrives = GameSounds.BossFanfareStart();
        BossBeaten = GameSounds.BossFanfareEnd();
        Gift = GameSounds.GiftJingle();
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
}
