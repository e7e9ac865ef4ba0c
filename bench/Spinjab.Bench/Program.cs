using System.Globalization;
using System.Text.Json;
using Spinjab;
using Spinjab.Bench;

if (args.Contains(CurveWorker.Option))
{
    CurveWorker.Serve(Console.In, Console.Out);
    return 0;
}

var json = args.Contains("--json");
if (args.Contains(CurveReport.Option))
{
    CurveReport.Run(RunsAsked(args), ModelsAsked(args), json, Console.Out);
    return 0;
}

var windowOnly = args.Contains("--window");
if (args.SkipWhile(a => a != "--game").Skip(1).FirstOrDefault() is { } game)
    PlayerMachine.GamePath = Path.GetFullPath(game);
WindowBenchmark.Long = args.Contains("--long");

// Every benchmark group of this program, in the order of their Order values.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsInterface && !t.IsAbstract)
    .Where(t => !windowOnly || t == typeof(WindowBenchmark))
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Order)
    .ToList();

// The game's pictures come from a filled picture cache, as on a start of the game after its first: a frame that needs a
// picture loads it rather than paints it.
if (!windowOnly)
{
    _ = SpinjabGame.Prepare(Path.Combine(Path.GetTempPath(), "spinjab-bench-cache"), SpinjabGame.HomeScene);
    SpinjabGame.PaintAhead().Wait();
}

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
return 0;

// The players of the curve: the model named after --model (game or independent), else both.
static IReadOnlyList<CurveModel> ModelsAsked(string[] args)
{
    var at = Array.IndexOf(args, CurveReport.ModelOption);
    if (at < 0)
        return Enum.GetValues<CurveModel>();
    if (at + 1 < args.Length && CurveColumn.ModelNamed(args[at + 1]) is { } model)
        return [model];
    throw new ArgumentException("--model needs game or independent");
}

// The runs per column of the curve: the value after --runs, a whole number from 1.
static int RunsAsked(string[] args)
{
    var at = Array.IndexOf(args, "--runs");
    if (at < 0)
        return CurveReport.DefaultRuns;
    if (at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var runs) && runs > 0)
        return runs;
    throw new ArgumentException("--runs needs a whole number from 1");
}
