using Spinjab.Engine.Runtime;

namespace Spinjab.Tests.Gameplay;

public class PlayAllocationTests
{
    /// <summary>In a stage under way, with its pictures made, the target turning under its stuck knives, the next knife
    /// waiting and each frame's draw list built as the window builds it, a frame allocates nothing: a garbage collection
    /// in play is a stutter the player sees.</summary>
    [Fact]
    public void A_stage_under_way_allocates_nothing_a_frame()
    {
        using var play = PlayDriver.Start();
        for (var i = 0; i < 5; i++)
            play.ThrowAndSettle();
        play.ThrowAndSettle();
        play.WaitForKnife();
        var loop = new FrameLoop(play.Game.World, statsCapacity: 600);
        loop.RunFrame();
        var warm = loop.Stats.TotalAllocatedBytes;

        for (var frame = 0; frame < 180; frame++)
            loop.RunFrame();

        Assert.Equal(0, loop.Stats.TotalAllocatedBytes - warm);
        Assert.True(play.KnifeReady());
    }
}
