namespace Spinjab.Bench;

/// <summary>
/// A copy of the benchmark program that plays runs for the curve. Two games can share a process, but the runs go to a
/// process of their own each core rather than to threads of one: timed side by side, the threads were slower (100 runs a
/// column took about 42 s on threads against 36 s in processes, the median of five each on a busy machine), though they
/// spent a fifth less processor time. It reads one run a line (the column's name, then the seed) and answers each with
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
