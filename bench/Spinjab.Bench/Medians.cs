namespace Spinjab.Bench;

/// <summary>The middle of a set of measurements, which a run slowed by other work on the machine does not move.</summary>
internal static class Medians
{
    /// <summary>The middle value; of an even count, the mean of the two in the middle.</summary>
    /// <exception cref="ArgumentException">There are no values.</exception>
    public static double Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            throw new ArgumentException("a median needs at least one value", nameof(values));
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
