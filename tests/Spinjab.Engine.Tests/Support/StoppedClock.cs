namespace Spinjab.Engine.Tests.Support;

/// <summary>A wall clock standing at one moment, so that names made from the time do not hang on when a test runs.</summary>
public sealed class StoppedClock(DateTimeOffset moment) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => moment;
}
