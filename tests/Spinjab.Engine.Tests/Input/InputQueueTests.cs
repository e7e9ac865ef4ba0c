/*
 * Checks how queued input is shared out over steps, so that fast presses are neither lost nor
 * merged. Events wait in an InputQueue, and TakeStep hands over what one step may see, stamped
 * with that step's frame. QueueSource connects such a queue to a world.
 */
using Spinjab.Engine.Input;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Input;

public class InputQueueTests
{
    [Fact]
    public void A_press_and_release_between_two_steps_reach_one_step_as_a_tap()
    {
        var queue = new InputQueue();
        queue.Enqueue(new InputEvent(0, InputEventType.PointerDown, 10, 20));
        queue.Enqueue(new InputEvent(0, InputEventType.PointerUp, 10, 20));
        using var t = new EngineTestWorld();
        t.World.Input.Source = new QueueSource(queue);

        t.Step();

        Assert.True(t.World.Input.PointerPressed);
        Assert.True(t.World.Input.PointerReleased);
        Assert.Equal([InputEventType.PointerDown, InputEventType.PointerUp], t.World.Input.Events.Select(e => e.Type));
        // The events were queued with frame 0, so the frame seen here was set when the step took
        // them.
        Assert.All(t.World.Input.Events, e => Assert.Equal(t.World.Clock.FrameCount, e.Frame));
    }

    /// <summary>
    /// A press and its release may share a step, but a second press of the same pointer or key has
    /// to wait for the next one. Eight events thus split into four and four, told apart by x at 10
    /// and 30, and the third step finds the queue empty.
    /// </summary>
    [Fact]
    public void Two_clicks_and_two_presses_of_a_key_in_one_frame_reach_two_steps_in_order()
    {
        var queue = new InputQueue();
        foreach (var x in (float[])[10, 30])
        {
            queue.Enqueue(new InputEvent(0, InputEventType.PointerDown, x, 0));
            queue.Enqueue(new InputEvent(0, InputEventType.PointerUp, x, 0));
            queue.Enqueue(new InputEvent(0, InputEventType.KeyDown, Key: Key.Escape));
            queue.Enqueue(new InputEvent(0, InputEventType.KeyUp, Key: Key.Escape));
        }
        var first = new List<InputEvent>();
        var second = new List<InputEvent>();
        var third = new List<InputEvent>();

        queue.TakeStep(1, first);
        queue.TakeStep(2, second);
        queue.TakeStep(3, third);

        Assert.Equal(4, first.Count);
        Assert.Equal(4, second.Count);
        Assert.Equal((10f, 30f), (first[0].X, second[0].X));
        Assert.All(second, e => Assert.Equal(2, e.Frame));
        Assert.Empty(third);
        Assert.Equal(0, queue.Count);
    }

    private sealed class QueueSource(InputQueue queue) : IInputSource
    {
        public void Collect(int frame, List<InputEvent> into) => queue.TakeStep(frame, into);
    }
}
