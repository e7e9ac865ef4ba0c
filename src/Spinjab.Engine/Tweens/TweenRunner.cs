using Spinjab.Engine.Runtime;
using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Tweens;

/// <summary>Runs the world's tweens once per frame (placeholder until the tween library lands).</summary>
public sealed class TweenRunner
{
    internal TweenRunner(GameClock clock, ErrorReporter errors)
    {
        _ = clock;
        _ = errors;
    }

    public int Count => 0;

    public void StopAll() { }

    internal void Advance(float deltaTime) => _ = deltaTime;
}
