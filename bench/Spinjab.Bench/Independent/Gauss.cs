namespace Spinjab.Bench.Independent;

/// <summary>Draws of a standard normal spread, for the players' misjudgements and slips.</summary>
internal static class Gauss
{
    public static double Next(Random random)
    {
        var u = 1 - random.NextDouble();
        return Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * random.NextDouble());
    }
}
