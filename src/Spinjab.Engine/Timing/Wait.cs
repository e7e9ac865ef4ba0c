namespace Spinjab.Engine.Timing;

/// <summary>What a routine waits for before it goes on; yielded from a routine's iterator.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, Seconds, WhileTrue, EndOfFrame }

    internal readonly Kind What;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;

    private Wait(Kind what, float duration, Func<bool>? condition)
    {
        What = what;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume once this many seconds of game time have passed (never in the same frame).</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds, null);

    /// <summary>Resume on the first later frame at which <paramref name="condition"/> is false; checked once per frame.</summary>
    public static Wait While(Func<bool> condition) => new(Kind.WhileTrue, 0, condition);

    /// <summary>Resume on the first later frame at which <paramref name="condition"/> is true; checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.WhileTrue, 0, () => !condition());

    /// <summary>Resume at the end of this frame, after it has been drawn.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame, 0, null);
}
