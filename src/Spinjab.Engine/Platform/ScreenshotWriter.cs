using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Platform;

/// <summary>
/// Encodes captured frames as PNG and writes them off the frame loop, one after the other in the order asked for, so
/// that of two captures to the same file the second is the one that stays. Each file is written whole
/// (<see cref="AtomicFile"/>), so a reader never finds half a picture. The outcome is handed back on the frame loop.
/// </summary>
internal sealed class ScreenshotWriter(MainThreadQueue mainThread, Log log)
{
    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;

    public void Write(ScreenImage image, string path, Action<CaptureOutcome> done)
    {
        lock (gate)
            last = last.ContinueWith(_ => Finish(Save(image, path), done), TaskScheduler.Default);
    }

    /// <summary>Waits for the writes asked for so far (tests and shutdown).</summary>
    public void Flush()
    {
        Task pending;
        lock (gate)
            pending = last;
        pending.Wait();
    }

    private CaptureOutcome Save(ScreenImage image, string path)
    {
        try
        {
            var bytes = PngCodec.Encode(image);
            AtomicFile.Write(path, file => file.Write(bytes));
            return CaptureOutcome.Saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warning($"Could not write the screenshot '{path}': {e.Message}");
            return CaptureOutcome.Failed;
        }
    }

    private void Finish(CaptureOutcome outcome, Action<CaptureOutcome> done) => mainThread.Post(() => done(outcome));
}
