namespace Spinjab.Bench;

/// <summary>
/// A copy of the benchmark program that plays runs for the curve: the game keeps its services in class-level fields,
/// so runs in parallel need processes of their own. It reads one run a line (the column's name, then the seed) and answers each with
/// its outcome on a line.
/// </summary>
internal static class CurveWorker
{
    public const string Option = "--curve-worker";

    public static void Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            var seedAt = line.LastIndexOf(' ');
            var outcome = CurveRun.Play(CurveColumn.Parse(line[..seedAt]), int.Parse(line[(seedAt + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            output.WriteLine(outcome.ToLine());
            output.Flush();
        }
    }
}
