using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>Smooth deterministic noise for organic texture (wood grain, bark, clouds): the same seed and point always give
/// the same value, on every machine. It repeats every <see cref="Period"/> units, far more than any picture shows.</summary>
public sealed class ValueNoise
{
    public const int Period = 256;

    private const int Mask = Period - 1;

    private readonly int seed;
    private readonly float[] lattice = new float[Period * Period];

    public ValueNoise(int seed)
    {
        this.seed = seed;
        // Looking values up is far cheaper than hashing them, and painting samples millions of points.
        for (var y = 0; y < Period; y++)
        {
            for (var x = 0; x < Period; x++)
                lattice[y * Period + x] = Hash(x, y);
        }
    }

    /// <summary>A value from 0 to 1 that varies smoothly, with features about one unit apart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sample(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var ix = (int)fx & Mask;
        var iy = (int)fy & Mask;
        var tx = Smooth(x - fx);
        var ty = Smooth(y - fy);
        var row = iy * Period;
        var nextRow = ((iy + 1) & Mask) * Period;
        var nextX = (ix + 1) & Mask;
        var top = lattice[row + ix] + (lattice[row + nextX] - lattice[row + ix]) * tx;
        var bottom = lattice[nextRow + ix] + (lattice[nextRow + nextX] - lattice[nextRow + ix]) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>Several octaves of <see cref="Sample"/>, each twice as fine and half as strong; from 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float x, float y, int octaves)
    {
        var sum = 0f;
        var amplitude = 1f;
        var total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Sample(x, y) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            // Shifting each octave keeps their lattice points from lining up into a visible grid.
            x = x * 2f + 17.3f;
            y = y * 2f + 5.9f;
        }
        return sum / total;
    }

    /// <summary>A value from 0 to 1 for one whole-numbered point, without smoothing: grain, or a random pick by index.</summary>
    public float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h *= 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x165667B1u;
            h ^= h >> 13;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
