namespace Spinjab.Engine.Input;

/// <summary>Passes another source's events through and writes each to a recording file as it happens. A write that
/// fails (a full disk) stops the recording, never the game: the events still pass and <see cref="Failure"/> says why.</summary>
public sealed class RecordingInputSource : IInputSource, IDisposable
{
    private readonly IInputSource inner;
    private readonly StreamWriter writer;
    private readonly List<InputEvent> scratch = [];

    public RecordingInputSource(IInputSource inner, string path)
    {
        this.inner = inner;
        writer = new StreamWriter(path, append: false) { AutoFlush = false };
    }

    public void Collect(int frame, List<InputEvent> into)
    {
        scratch.Clear();
        inner.Collect(frame, scratch);
        into.AddRange(scratch);
        if (scratch.Count == 0 || Failure is not null)
            return;
        try
        {
            foreach (var e in scratch)
                writer.WriteLine(InputFile.FormatLine(e));
            writer.Flush();
        }
        catch (IOException e)
        {
            Failure = e.Message;
        }
    }

    /// <summary>Why the file stopped being written; null while all is well.</summary>
    public string? Failure { get; private set; }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException e)
        {
            Failure ??= e.Message;
        }
    }
}
