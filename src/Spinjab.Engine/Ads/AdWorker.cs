using System.Collections.Concurrent;

namespace Spinjab.Engine.Ads;

/// <summary>
/// The SDK's own thread. Work is scheduled for a moment of the SDK's time (which runs on beneath an advert); at the start of the frame that reaches it, the
/// frame loop does the work's bookkeeping and hands what it reports (the callbacks into the game) to one worker thread,
/// which runs them in the order they fell due. Under fixed step that frame waits for the worker to finish, so whatever
/// the callbacks hand back to the frame loop is drained in that same frame and a replay sees every result on the same
/// frame. Following the wall clock, the frame goes on and the results arrive when they arrive.
/// </summary>
internal sealed class AdWorker
{
    // The SDK's time is a sum of 1/60 steps; a microsecond of slack keeps "due in 0.4 s" from slipping a frame.
    private const double TimeSlack = 1e-6;

    // One thread serves every world: it holds no state of its own, and one thread keeps each world's reports in order.
    private static readonly Lazy<BlockingCollection<Batch>> SharedThread = new(StartThread, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly World world;
    private readonly List<Job> jobs = [];

    public AdWorker(World world)
    {
        this.world = world;
    }

    /// <summary>At <paramref name="delay"/> seconds of game time from now, <paramref name="due"/> runs on the frame loop and
    /// returns what to report from the worker thread (null when there is nothing left to report).</summary>
    public void Schedule(float delay, Func<Action?> due)
    {
        var job = new Job(world.Ads.Time + Math.Max(0f, delay), due);
        var at = jobs.Count;
        while (at > 0 && jobs[at - 1].DueAt > job.DueAt)
            at--;
        jobs.Insert(at, job);
    }

    public void HandOverDue()
    {
        if (jobs.Count == 0 || jobs[0].DueAt > world.Ads.Time + TimeSlack)
            return;
        var now = world.Ads.Time + TimeSlack;
        var dueCount = 0;
        while (dueCount < jobs.Count && jobs[dueCount].DueAt <= now)
            dueCount++;
        // Work done here may schedule more; taking the due jobs out first keeps those for a later frame.
        var due = jobs.GetRange(0, dueCount);
        jobs.RemoveRange(0, dueCount);

        var reports = new List<Action>(dueCount);
        foreach (var job in due)
        {
            try
            {
                if (job.Due() is { } report)
                    reports.Add(report);
            }
            catch (Exception e)
            {
                world.Errors.Report("house adverts", e);
            }
        }
        if (reports.Count == 0)
            return;
        if (!world.Clock.FixedStep)
        {
            SharedThread.Value.Add(new Batch(this, reports, null));
            return;
        }
        using var done = new ManualResetEventSlim();
        SharedThread.Value.Add(new Batch(this, reports, done));
        done.Wait();
    }

    private static BlockingCollection<Batch> StartThread()
    {
        var queue = new BlockingCollection<Batch>();
        var thread = new Thread(() =>
        {
            foreach (var batch in queue.GetConsumingEnumerable())
            {
                batch.Worker.Report(batch.Reports);
                batch.Done?.Set();
            }
        })
        {
            IsBackground = true,
            Name = "House adverts",
        };
        thread.Start();
        return queue;
    }

    private void Report(List<Action> reports)
    {
        foreach (var report in reports)
        {
            try
            {
                report();
            }
            catch (Exception e)
            {
                // The error list belongs to the frame loop.
                world.MainThread.Post(() => world.Errors.Report("house advert callback", e));
            }
        }
    }

    private sealed record Job(double DueAt, Func<Action?> Due);

    private sealed record Batch(AdWorker Worker, List<Action> Reports, ManualResetEventSlim? Done);
}
