namespace Spinjab.Engine.Timing;

/// <summary>Game time, advanced once per step by the host: every step is exactly 1/60 s, in the window as headless. While a
/// full-screen advert covers the game, the steps go on but game time stands still, as a phone app stands still behind
/// an advert.</summary>
public sealed class GameClock
{
    public const float FixedStepSeconds = 1f / 60f;

    /// <summary>Seconds of game time since the world started, as of the current step.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of game time the current step advanced: 0 while the game stands still.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds the current step lasted, whether or not the game moved: what an advert and the widgets' own press
    /// feedback run on.</summary>
    public float StepSeconds { get; private set; }

    /// <summary>Steps begun so far, those under an advert included; the first step is number 1. Input is stamped with it.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host should wait for the display's vertical blank; the play scene turns it off.</summary>
    public bool VerticalSync { get; set; } = true;

    public bool FixedStep { get; internal set; }

    internal void Advance(float stepSeconds, bool gameStandsStill)
    {
        StepSeconds = stepSeconds;
        DeltaTime = gameStandsStill ? 0f : stepSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
