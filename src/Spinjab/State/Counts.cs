namespace Spinjab.State;

/// <summary>
/// How the game reads and raises its stored counts (shells, scores, wins). A store edited by hand or damaged can hold
/// any number, and the game must go on with the nearest sound one; and a count that has grown to the top of the range
/// stays there rather than wrapping round to a large negative number.
/// </summary>
public static class Counts
{
    /// <summary>A count as the game can use it: a negative one reads as 0.</summary>
    public static int NonNegative(int stored) => Math.Max(0, stored);

    /// <summary><paramref name="count"/> raised by <paramref name="amount"/>, held at the ends of the range.</summary>
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
