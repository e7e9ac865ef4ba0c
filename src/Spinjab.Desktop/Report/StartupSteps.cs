using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Report;

/// <summary>
/// When each step of a start ended, in milliseconds since the process started, for the report: so that a slow start can
/// be broken down without a profiler and without running any differently. Steps on worker threads mark themselves when
/// they end; a step marked twice keeps its first time.
/// </summary>
internal sealed class StartupSteps
{
    private readonly DateTime mainAt = DateTime.Now;
    private readonly long mainTicks = Stopwatch.GetTimestamp();
    private readonly List<(string Step, long Ticks)> marks = [];

    public void Mark(string step)
    {
        var now = Stopwatch.GetTimestamp();
        lock (marks)
        {
            foreach (var (marked, _) in marks)
            {
                if (marked == step)
                    return;
            }
            marks.Add((step, now));
        }
    }

    /// <summary>Marks <paramref name="step"/> when <paramref name="work"/> is done, however it ended.</summary>
    public void MarkWhenDone(string step, Task work) => work.ContinueWith(_ => Mark(step), TaskScheduler.Default);

    /// <summary>Each step with its end, in the order they ended, the program's entry first.</summary>
    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var (step, ms) in Ended())
            json[step] = Math.Round(ms, 1);
        return json;
    }

    private IEnumerable<(string Step, double Ms)> Ended()
    {
        // The process's start is known to the system clock only; everything after it to the finer one.
        var main = (mainAt - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        yield return ("main", main);
        (string, long)[] taken;
        lock (marks)
            taken = [.. marks.OrderBy(mark => mark.Ticks)];
        foreach (var (step, ticks) in taken)
            yield return (step, main + Stopwatch.GetElapsedTime(mainTicks, ticks).TotalMilliseconds);
    }
}
