using Spinjab.Desktop.CommandLine;
using Spinjab.Engine.Input;

namespace Spinjab.Desktop;

/// <summary>Where the run's input comes from: a replay, or the host's devices; recorded to a file when asked.</summary>
internal sealed class RunInput : IDisposable
{
    private readonly RecordingInputSource? recorder;

    public RunInput(RunOptions options, IInputSource? live)
    {
        Source = options.Replay is { } events ? new ReplayInputSource(events) : live;
        if (options.Record is { } path)
        {
            recorder = new RecordingInputSource(Source ?? new ManualInputSource(), path);
            Source = recorder;
        }
    }

    /// <summary>Null when the run has no input at all.</summary>
    public IInputSource? Source { get; }

    public void Dispose() => recorder?.Dispose();
}
