namespace Spinjab.Bench;

/// <summary>What interleaved rounds measured, figure by figure, in the order first measured: each figure is the median of
/// its rounds, or, for a figure that is a maximum, the largest of them.</summary>
internal sealed class RoundTally
{
    private readonly List<string> order = [];
    private readonly Dictionary<string, List<double>> rounds = [];
    private readonly HashSet<string> maxima = [];

    public void Add(string name, double value) => Values(name).Add(value);

    public void AddMaximum(string name, double value)
    {
        maxima.Add(name);
        Values(name).Add(value);
    }

    public double Median(string name) => Medians.Of(rounds[name]);

    public void WriteTo(IDictionary<string, double> figures)
    {
        foreach (var name in order)
            figures[name] = maxima.Contains(name) ? rounds[name].Max() : Median(name);
    }

    private List<double> Values(string name)
    {
        if (rounds.TryGetValue(name, out var values))
            return values;
        order.Add(name);
        return rounds[name] = [];
    }
}
