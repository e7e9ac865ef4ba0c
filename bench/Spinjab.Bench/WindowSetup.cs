using System.Diagnostics;

namespace Spinjab.Bench;

/// <summary>
/// One way of running the window that every window figure is taken for: a window size, and software GL (llvmpipe) on one
/// thread or on as many as it takes by itself. The figures of 540×960 on one thread carry their names bare; the others
/// end in <c>Large</c> (1080×1920) and <c>AllThreads</c>.
/// </summary>
internal sealed record WindowSetup(string Size, bool AllThreads)
{
    public static readonly IReadOnlyList<WindowSetup> All =
    [
        new("540x960", AllThreads: false),
        new("1080x1920", AllThreads: false),
        new("540x960", AllThreads: true),
        new("1080x1920", AllThreads: true),
    ];

    /// <summary>The figure <paramref name="name"/> as taken in this setup.</summary>
    public string Figure(string name) => name + (Size == "540x960" ? "" : "Large") + (AllThreads ? "AllThreads" : "");

    /// <summary>Sets how many threads software GL draws with: one, or its own choice (one a core) when it is not told.</summary>
    public void Apply(ProcessStartInfo start)
    {
        if (AllThreads)
            start.Environment.Remove("LP_NUM_THREADS");
        else
            start.Environment["LP_NUM_THREADS"] = "1";
    }
}
