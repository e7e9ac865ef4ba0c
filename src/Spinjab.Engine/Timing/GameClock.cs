namespace Spinjab.Engine.Timing;

/// <summary>Game time: advanced once per frame by the host, by exactly 1/60 s in fixed-step mode.</summary>
public sealed class GameClock
{
    public const float FixedStepSeconds = 1f / 60f;

    /// <summary>Seconds of game time since the world started, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of game time the current frame advanced.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is number 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host should wait for the display's vertical blank; the play scene turns it off.</summary>
    public bool VerticalSync { get; set; } = true;

    public bool FixedStep { get; internal set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
