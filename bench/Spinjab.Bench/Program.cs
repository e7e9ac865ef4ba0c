using System.Globalization;
using System.Text.Json;
using Spinjab.Bench;

// Every benchmark group of this program, in the order of their Order values.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsInterface && !t.IsAbstract)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Order)
    .ToList();

var json = args.Contains("--json");
var figures = new Dictionary<string, double>();
foreach (var benchmark in benchmarks)
    benchmark.Run(figures);

if (json)
{
    Console.WriteLine(JsonSerializer.Serialize(figures));
}
else
{
    var width = figures.Keys.DefaultIfEmpty("").Max(k => k.Length);
    foreach (var (name, value) in figures)
        Console.WriteLine($"{name.PadRight(width)}  {value.ToString("0.###", CultureInfo.InvariantCulture),12}");
}
