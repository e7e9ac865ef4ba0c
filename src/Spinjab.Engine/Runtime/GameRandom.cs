using System.Numerics;

namespace Spinjab.Engine.Runtime;

/// <summary>Every random draw of the game, from one seeded source, so a seed reproduces a run.</summary>
public sealed class GameRandom
{
    private Random source;

    public GameRandom(int seed)
    {
        source = new Random(seed);
        Seed = seed;
    }

    /// <summary>The seed of the draws since the last (re)seeding.</summary>
    public int Seed { get; private set; }

    /// <summary>Nothing has been drawn since the last (re)seeding, so the draws to come are those of a fresh <see cref="Seed"/>.</summary>
    public bool Untouched { get; private set; } = true;

    public void Reseed(int seed)
    {
        source = new Random(seed);
        Seed = seed;
        Untouched = true;
    }

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="maxExclusive"/> (excluded); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        Untouched = false;
        return source.Next(min, maxExclusive);
    }

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1, so stretch the unit draw over 2^53 equal steps including both ends.
        Untouched = false;
        var unit = (source.NextInt64(0, (1L << 53) + 1)) / (double)(1L << 53);
        return (float)(min + (max - min) * unit);
    }

    /// <summary>A real number from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A direction drawn uniformly on the unit sphere.</summary>
    public Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        var angle = Range(0f, MathF.Tau);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
