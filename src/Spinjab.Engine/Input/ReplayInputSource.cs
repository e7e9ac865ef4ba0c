namespace Spinjab.Engine.Input;

/// <summary>Plays back a recording, taking each event from it only when the steps reach its frame, so a recording
/// read from a file (<see cref="InputFile.ReadFile"/>) is read as the run goes; frames the recording does not mention have
/// no input. A recording that turns out bad or unreadable part-way (a file changed while it played) ends the playback
/// there, never the game: <see cref="Failure"/> says why.</summary>
public sealed class ReplayInputSource : IInputSource, IDisposable
{
    private readonly IEnumerator<InputEvent> events;
    private bool hasNext;

    public ReplayInputSource(IEnumerable<InputEvent> events)
    {
        this.events = events.GetEnumerator();
        hasNext = Advance();
    }

    public static ReplayInputSource FromFile(string path) => new(InputFile.ReadFile(path));

    /// <summary>Why the playback stopped short of the recording's end; null while all is well.</summary>
    public string? Failure { get; private set; }

    public void Collect(int frame, List<InputEvent> into)
    {
        while (hasNext && events.Current.Frame <= frame)
        {
            into.Add(events.Current with { Frame = frame });
            hasNext = Advance();
        }
    }

    public void Dispose() => events.Dispose();

    private bool Advance()
    {
        try
        {
            return events.MoveNext();
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Failure = e.Message;
            return false;
        }
    }
}
