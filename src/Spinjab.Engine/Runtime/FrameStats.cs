namespace Spinjab.Engine.Runtime;

/// <summary>
/// What each frame cost: the time of its update and drawing and the managed bytes it allocated. The storage is made once,
/// so recording a frame allocates nothing; a run longer than the storage keeps its most recent frames for the
/// percentiles, while the frame count, the total, the maximum and the slow frames cover the whole run.
/// </summary>
public sealed class FrameStats
{
    /// <summary>An hour at 60 frames per second.</summary>
    public const int HourOfFrames = 216_000;

    /// <summary>Two frames of a 60 Hz display: a frame that took longer is one a player saw stand still.</summary>
    public const double SlowFrameMs = 33;

    private readonly float[] frameMs;
    private readonly long[] allocatedBytes;

    public FrameStats(int capacity = HourOfFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        frameMs = new float[capacity];
        allocatedBytes = new long[capacity];
    }

    public int Frames { get; private set; }

    /// <summary>Managed bytes allocated by all recorded frames together.</summary>
    public long TotalAllocatedBytes { get; private set; }

    public double MaxFrameMs { get; private set; }

    /// <summary>Frames over the whole run that took longer than <see cref="SlowFrameMs"/>.</summary>
    public int SlowFrames { get; private set; }

    private int Kept => Math.Min(Frames, frameMs.Length);

    public void Record(double milliseconds, long bytes)
    {
        var slot = Frames % frameMs.Length;
        frameMs[slot] = (float)milliseconds;
        allocatedBytes[slot] = bytes;
        Frames++;
        TotalAllocatedBytes += bytes;
        MaxFrameMs = Math.Max(MaxFrameMs, milliseconds);
        if (milliseconds > SlowFrameMs)
            SlowFrames++;
    }

    /// <summary>The frame time that <paramref name="fraction"/> of the kept frames stay within (nearest rank); 0 before any frame.</summary>
    public double FrameMsPercentile(double fraction) => Kept == 0 ? 0 : NearestRank(frameMs.AsSpan(0, Kept).ToArray(), fraction);

    public long AllocatedBytesPerFrameMedian => Kept == 0 ? 0 : NearestRank(allocatedBytes.AsSpan(0, Kept).ToArray(), 0.5);

    private static T NearestRank<T>(T[] values, double fraction)
    {
        Array.Sort(values);
        var rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * values.Length);
        return values[Math.Clamp(rank - 1, 0, values.Length - 1)];
    }
}
