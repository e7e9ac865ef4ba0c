/*
 * Plays seeded runs for each column of the curve and writes their figures as a table or as JSON.
 * PlayAll queues every pair of column and seed and starts several tasks; in each, Serve drives one
 * child process, sending a run as a line and reading its outcome as a line. The tasks share the
 * queue and the outcome arrays, but each run has a slot of its own, so no lock is needed. Once all
 * tasks have ended, CurveFigures sums up each column, and the table also has CurveGoals judge each
 * model.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Spinjab.Bench;

/// <summary>
/// The difficulty curve: seeded runs of the endless game by each human-like player of each model asked for, at first
/// sight and learned, played by one worker process per core, summed up as a table or as JSON.
/// </summary>
internal static class CurveReport
{
    public const string Option = "--curve";
    public const int DefaultRuns = 200;

    public const string ModelOption = "--model";

    /// <summary>
    /// The models must be distinct: one given twice yields equal columns, and the dictionaries
    /// keyed by column would throw.
    /// </summary>
    public static void Run(int runs, IReadOnlyList<CurveModel> models, bool json, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var columns = models.SelectMany(CurveColumn.Of).ToList();
        var outcomes = PlayAll(columns, runs);
        var figures = columns.ToDictionary(c => c, c => new CurveFigures(outcomes[c]));
        if (json)
            output.WriteLine(Json(figures));
        else
            output.Write(Table(figures, watch.Elapsed));
    }

    private static Dictionary<CurveColumn, CurveOutcome[]> PlayAll(List<CurveColumn> columns, int runs)
    {
        var outcomes = columns.ToDictionary(c => c, _ => new CurveOutcome[runs]);
        // The learned players' runs are the longest, so they go out first and the short ones fill in at the end.
        var work = new ConcurrentQueue<(CurveColumn Column, int Seed)>(
            columns.OrderByDescending(c => c.Learned).SelectMany(c => Enumerable.Range(1, runs).Select(seed => (c, seed))));
        // There are never more workers than runs, so a short job starts no idle processes. Two
        // models at 200 runs make 2 x 6 x 200 = 2400 runs, shared out as each worker becomes free.
        var workers = Enumerable.Range(0, Math.Min(Environment.ProcessorCount, work.Count))
            .Select(_ => Task.Run(() => Serve(work, outcomes)))
            .ToArray();
        // A failure in one task surfaces here, wrapped in an AggregateException, and only after
        // the other tasks have finished the queue.
        Task.WaitAll(workers);
        return outcomes;
    }

    private static void Serve(ConcurrentQueue<(CurveColumn Column, int Seed)> work, Dictionary<CurveColumn, CurveOutcome[]> outcomes)
    {
        using var worker = Process.Start(WorkerStart()) ?? throw new InvalidOperationException("a curve worker did not start");
        try
        {
            // Only one run is outstanding per worker, so the next line read is the answer to the
            // line just sent and needs no label.
            while (work.TryDequeue(out var run))
            {
                worker.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{run.Column.Name} {run.Seed}"));
                worker.StandardInput.Flush();
                // The read gives null when the worker's output has closed, which means it ended
                // without answering.
                var answer = worker.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"a curve worker stopped during {run.Column.Name}, seed {run.Seed}");
                // Seeds start at 1 and the array at 0, so seed 200 fills slot 199.
                outcomes[run.Column][run.Seed - 1] = CurveOutcome.FromLine(answer);
            }
        }
        finally
        {
            // The end of input is what ends the worker's read loop, so the close must come before
            // the wait, or the wait would not return. Both also happen when the exchange above
            // throws.
            worker.StandardInput.Close();
            worker.WaitForExit();
        }
    }

    /// <summary>This program again, as a worker: its own executable, or the .NET host with its assembly.</summary>
    private static ProcessStartInfo WorkerStart()
    {
        // Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Under the .NET host the process path is the host itself, which needs the assembly as its
        // first argument, ahead of the worker option.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        start.ArgumentList.Add(CurveWorker.Option);
        return start;
    }

    /// <summary>The game's players under "curve", the independent model's under "independent", each by skill and sight.</summary>
    private static string Json(Dictionary<CurveColumn, CurveFigures> figures)
    {
        var models = figures.GroupBy(f => f.Key.Model).ToDictionary(
            model => model.Key == CurveModel.Game ? "curve" : CurveColumn.ModelName(model.Key),
            model => model.GroupBy(f => f.Key.Skill).ToDictionary(
                skill => skill.Key,
                skill => skill.ToDictionary(c => c.Key.Learned ? "learned" : "firstSight", c => c.Value)));
        // The naming policy changes property names, such as MedianStage to medianStage, but not
        // dictionary keys, which appear as built above.
        return JsonSerializer.Serialize(models, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase });
    }

    private static string Table(Dictionary<CurveColumn, CurveFigures> figures, TimeSpan took)
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine(inv, $"{"column",-30} {"runs",5} {"median",7} {"p10",5} {"p90",5} {"median s",9}  bosses beaten (stage: share)");
        foreach (var (column, f) in figures)
        {
            // The dictionary is sorted by stage, so these are bosses 4 to 24, or fewer when no run
            // got that far.
            var bosses = string.Join(" ", f.BossBeaten.Take(6).Select(b => string.Create(inv, $"{b.Key}:{b.Value:0.00}")));
            text.AppendLine(inv, $"{column.Name,-30} {f.Runs,5} {f.MedianStage,7} {f.P10Stage,5} {f.P90Stage,5} {f.MedianRunSeconds,9:0.0}  {bosses}");
        }
        text.AppendLine();
        // The goals are built per model because they look for a single novice and a single expert
        // column. A column carries its model, so asking every set about a cell below matches only
        // its own.
        var goals = figures.GroupBy(f => f.Key.Model).Select(m => new CurveGoals(m.ToDictionary(f => f.Key, f => f.Value))).ToList();
        text.AppendLine(inv, $"fail rate by stage, in percent (stages 1 to {CurveFigures.StagesShown}, ten a row; ! breaks a goal):");
        foreach (var (column, f) in figures)
        {
            text.AppendLine(column.Name);
            // Rows are always ten stages wide, so StagesShown must stay a multiple of ten, or the
            // last row would index past the fail rates.
            for (var row = 1; row <= CurveFigures.StagesShown; row += 10)
            {
                text.Append(inv, $"  {row,2}-{row + 9,-2} ");
                for (var stage = row; stage < row + 10; stage++)
                    text.Append(inv, $"{f.FailRate(stage) * 100,6:0.0}{(goals.Any(g => g.Breaks(column, stage)) ? "!" : " ")}");
                text.AppendLine();
            }
        }
        text.AppendLine();
        text.AppendLine("goals:");
        foreach (var line in goals.SelectMany(g => g.Lines))
            text.AppendLine("  " + line);
        text.AppendLine();
        text.AppendLine("deadliest tuning entries (share of all runs ended there):");
        foreach (var (column, f) in figures)
            text.AppendLine($"{column.Name,-30} " + string.Join("  ", f.DeadliestEntries.Select(e => string.Create(inv, $"{e.Entry} {e.Share:0.00}"))));
        text.AppendLine(inv, $"({took.TotalSeconds:0} s)");
        return text.ToString();
    }
}
