using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Rendering;

/// <summary>A setting of a particle effect that each particle draws from uniformly, both ends included.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Draw(GameRandom random) => random.Range(Min, Max);
}
