namespace Spinjab.Engine.Input;

/// <summary>Plays back a recording; frames the recording does not mention have no input.</summary>
public sealed class ReplayInputSource : IInputSource
{
    private readonly List<InputEvent> events;
    private int next;

    public ReplayInputSource(List<InputEvent> events)
    {
        this.events = events;
    }

    public static ReplayInputSource FromFile(string path) => new(InputFile.ReadFile(path));

    public bool Finished => next >= events.Count;

    public void Collect(int frame, List<InputEvent> into)
    {
        while (next < events.Count && events[next].Frame <= frame)
            into.Add(events[next++] with { Frame = frame });
    }
}
