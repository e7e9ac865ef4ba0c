/*
 * Follows one-off and repeating calls through their owner's life: on time while it is active,
 * still running while it is inactive, and gone once it is destroyed.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Timing;

public class DelayedCallTests
{
    private sealed class Host : Component;

    [Fact]
    public void Delayed_and_repeating_calls_run_on_time_and_stop_with_their_owner()
    {
        using var t = new EngineTestWorld();
        var host = t.Create().AddComponent<Host>();
        var once = 0;
        var ticks = 0;
        host.Invoke(() => once++, 0f);
        host.InvokeRepeating(() => ticks++, 1f, 0.5f);
        Assert.Equal(0, once);

        t.Step();
        Assert.Equal(1, once);
        // The clock now stands at 121/60, about 2.02 s, so the ticks due at 1.0, 1.5 and 2.0 have
        // run.
        t.StepSeconds(2);
        Assert.Equal(3, ticks);

        host.GameObject.SetActive(false);
        // Passes 2.5 s, so the fourth tick runs although the owner is inactive.
        t.StepSeconds(0.5);
        Assert.Equal(4, ticks);

        t.World.Destroy(host.GameObject);
        t.StepSeconds(2);
        Assert.Equal(4, ticks);
        Assert.Equal(0, t.World.DelayedCalls.Count);
    }
}
