namespace Spinjab.Engine.Tests.Support;

/// <summary>
/// What a piece of steady work allocates on this thread. While other tests run beside it, the thread's count now and then
/// jumps by a few kilobytes that the work never asked for (seen once in many runs, at a random frame, with no collection
/// in it); an allocation of the work's own shows in every window, so the least of three windows is the work's.
/// </summary>
public static class SteadyAllocation
{
    private const int Windows = 3;

    public static long BytesOf(Action window)
    {
        var least = long.MaxValue;
        for (var i = 0; i < Windows && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
