namespace Spinjab.Engine.Input;

/// <summary>
/// The events a platform has seen since the game last took its input, in the order they happened, handed to the game a
/// step at a time. A step takes every waiting event up to a second press of the pointer or of one key: so a press and
/// release that fell between two steps still reach the game as a tap, two clicks as two taps on two steps, and every
/// step sees each press once, whoever reads it. A frame that runs no step leaves its events for the next one.
/// </summary>
public sealed class InputQueue
{
    private readonly List<InputEvent> waiting = [];
    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private int next;

    /// <summary>Events not yet handed out.</summary>
    public int Count => waiting.Count - next;

    public void Enqueue(InputEvent e) => waiting.Add(e);

    /// <summary>Hands the events of one step to <paramref name="into"/>, stamped with <paramref name="frame"/>.</summary>
    public void TakeStep(int frame, List<InputEvent> into)
    {
        var pointerDown = false;
        Array.Clear(keysDown);
        for (; next < waiting.Count; next++)
        {
            var e = waiting[next];
            if (e.Type == InputEventType.PointerDown)
            {
                if (pointerDown)
                    break;
                pointerDown = true;
            }
            else if (e.Type == InputEventType.KeyDown)
            {
                if (keysDown[(int)e.Key])
                    break;
                keysDown[(int)e.Key] = true;
            }
            into.Add(e with { Frame = frame });
        }
        if (next < waiting.Count)
            return;
        waiting.Clear();
        next = 0;
    }
}
