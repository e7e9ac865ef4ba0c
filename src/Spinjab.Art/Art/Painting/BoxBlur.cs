using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// A soft blur of a single-channel image: three box passes each way, which is close to a Gaussian and costs the same
/// whatever the radius. The blur radius is where the softened edge has faded out, about two standard deviations.
/// Values beyond the image's border count as zero, so edges fade rather than smear.
/// </summary>
internal static class BoxBlur
{
    private const int Passes = 3;

    /// <summary>How far past a shape's edge its blurred copy reaches.</summary>
    public static int Reach(float radius) => (int)MathF.Ceiling(radius * 1.5f) + 1;

    public static void Blur(Span<float> values, int width, int height, float radius)
    {
        if (radius <= 0.5f)
            return;
        var sigma = radius * 0.5f;
        var scratch = ScratchMemory.Rent(width * height);
        var columnSums = ScratchMemory.Rent(width);
        for (var pass = 0; pass < Passes; pass++)
        {
            var half = BoxHalfWidth(sigma, pass);
            if (half == 0)
                continue;
            BlurRows(values, scratch.Span, width, height, half);
            BlurColumns(scratch.Span, values, columnSums.Span, width, height, half);
        }
        ScratchMemory.Return(scratch);
        ScratchMemory.Return(columnSums);
    }

    // The box sizes whose passes give the wanted standard deviation: some passes one odd size, the rest the next.
    private static int BoxHalfWidth(float sigma, int pass)
    {
        var ideal = MathF.Sqrt(12f * sigma * sigma / Passes + 1f);
        var lower = (int)MathF.Floor(ideal);
        if (lower % 2 == 0)
            lower--;
        var upper = lower + 2;
        var lowerPasses = (int)MathF.Round((12f * sigma * sigma - Passes * lower * lower - 4f * Passes * lower - 3f * Passes) / (-4f * lower - 4f));
        var size = pass < lowerPasses ? lower : upper;
        return Math.Max(0, (size - 1) / 2);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlurRows(ReadOnlySpan<float> source, Span<float> target, int width, int height, int half)
    {
        var scale = 1f / (2 * half + 1);
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            var sum = 0f;
            for (var x = 0; x < Math.Min(half, width); x++)
                sum += source[row + x];
            for (var x = 0; x < width; x++)
            {
                var enter = x + half;
                if (enter < width)
                    sum += source[row + enter];
                var leave = x - half - 1;
                if (leave >= 0)
                    sum -= source[row + leave];
                target[row + x] = sum * scale;
            }
        }
    }

    // Runs down all columns at once, a row at a time, so memory is read in order.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlurColumns(ReadOnlySpan<float> source, Span<float> target, Span<float> sums, int width, int height, int half)
    {
        var scale = 1f / (2 * half + 1);
        sums[..width].Clear();
        for (var y = 0; y < Math.Min(half, height); y++)
        {
            var row = y * width;
            for (var x = 0; x < width; x++)
                sums[x] += source[row + x];
        }
        for (var y = 0; y < height; y++)
        {
            var enter = y + half;
            if (enter < height)
            {
                var row = enter * width;
                for (var x = 0; x < width; x++)
                    sums[x] += source[row + x];
            }
            var leave = y - half - 1;
            if (leave >= 0)
            {
                var row = leave * width;
                for (var x = 0; x < width; x++)
                    sums[x] -= source[row + x];
            }
            var output = y * width;
            for (var x = 0; x < width; x++)
                target[output + x] = sums[x] * scale;
        }
    }
}
