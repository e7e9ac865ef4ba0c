namespace Spinjab.Engine.Input;

/// <summary>Passes another source's events through and writes each to a recording file as it happens.</summary>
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
        foreach (var e in scratch)
        {
            into.Add(e);
            writer.WriteLine(InputFile.FormatLine(e));
        }
        if (scratch.Count > 0)
            writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
