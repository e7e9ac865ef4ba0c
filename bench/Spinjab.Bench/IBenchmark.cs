namespace Spinjab.Bench;

/// <summary>One group of figures of the benchmark program; each figure is a name and a number.</summary>
internal interface IBenchmark
{
    /// <summary>Where this group's figures stand in the output; lower first.</summary>
    int Order { get; }

    /// <summary>Runs the measurement and adds its figures, in the order they should be printed.</summary>
    void Run(IDictionary<string, double> figures);
}
