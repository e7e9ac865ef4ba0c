/*
 * Checks how FrameLoop accounts for time and memory, using components that allocate a known
 * 100,000 bytes during an update. One allocates on a worker thread, to tell the process-wide count
 * from the loop's own; the other allocates in a single update, to tell the costliest step from
 * whole frames. A whole frame is closed by calling FramePresented after RunFrame.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Rendering;

public class FrameLoopTests
{
    private sealed class AllocatesOnce : Component
    {
        public byte[]? Kept;
        private int updates;

        protected override void OnUpdate()
        {
            // Two frames reach a third update only because each runs two steps, so the allocation
            // lands after the first frame.
            if (++updates == 3)
                Kept = new byte[100_000];
        }
    }

    private sealed class HandsWorkToAWorker : Component
    {
        public byte[]? Made;

        protected override void OnUpdate()
        {
            var worker = new Thread(() => Made = new byte[100_000]);
            worker.Start();
            // Waiting here keeps the worker's allocation inside the frame being measured.
            worker.Join();
        }
    }

    [Fact]
    public void The_bytes_a_worker_allocates_for_a_frame_count_as_the_games()
    {
        using var t = new EngineTestWorld();
        t.Create("hands off").AddComponent<HandsWorkToAWorker>();
        var loop = new FrameLoop(t.World);

        loop.RunFrame();

        Assert.True(loop.ProcessAllocatedBytes >= 100_000, $"only {loop.ProcessAllocatedBytes} bytes counted");
        Assert.True(loop.Stats.TotalAllocatedBytes < 100_000, "the frame loop's own bytes leave the worker's out");
    }

    [Fact]
    public void A_frame_counts_whole_up_to_the_screen_and_the_costliest_step_is_kept_apart_from_the_frames()
    {
        using var t = new EngineTestWorld();
        t.Create("allocator").AddComponent<AllocatesOnce>();
        var loop = new FrameLoop(t.World);

        loop.RunFrame(steps: 2);
        loop.FramePresented();
        loop.RunFrame(steps: 2);
        loop.FramePresented();

        Assert.Equal(2, loop.WholeFrameStats.Frames);
        Assert.True(loop.WholeFrameStats.MaxFrameMs >= loop.Stats.MaxFrameMs, "the whole frame takes in the swap after the work");
        // The array takes slightly more than 100,000 bytes with its header; the upper bound leaves
        // room for the step's other allocations.
        Assert.InRange(loop.MaxStepAllocatedBytes, 100_000, 200_000);
        Assert.Equal(loop.Stats.TotalAllocatedBytes, loop.WholeFrameStats.TotalAllocatedBytes);
    }
}
