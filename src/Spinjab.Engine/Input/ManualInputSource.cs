namespace Spinjab.Engine.Input;

/// <summary>Input queued by code (tests, the built-in player): everything queued is delivered on the next frame collected.</summary>
public sealed class ManualInputSource : IInputSource
{
    private readonly List<InputEvent> queued = [];

    public void Enqueue(InputEventType type, float x = 0, float y = 0, Key key = Key.None) =>
        queued.Add(new InputEvent(0, type, x, y, key));

    /// <summary>Queues any event (a wheel turn, a click on a named control); its frame is set when it is delivered.</summary>
    public void Enqueue(InputEvent e) => queued.Add(e);

    public void Collect(int frame, List<InputEvent> into)
    {
        foreach (var e in queued)
            into.Add(e with { Frame = frame });
        queued.Clear();
    }
}
