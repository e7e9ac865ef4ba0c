using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Platform;

/// <summary>What the game asks of the machine: vibration (a shake of the view on the desktop), quitting, opening an address,
/// the application's identifier and cache folder, screen capture, the share sheet, and the device log.</summary>
public sealed class Device
{
    public const float VibrationSeconds = 0.4f;

    private readonly List<(string Path, Action<CaptureOutcome> Done)> pendingCaptures = [];

    private readonly ErrorReporter errors;
    private readonly ScreenshotWriter screenshots;
    private readonly MainThreadQueue mainThread;

    internal Device(Log log, ErrorReporter errors, MainThreadQueue mainThread, string applicationId, string? cacheFolder)
    {
        Log = log;
        this.errors = errors;
        screenshots = new ScreenshotWriter(mainThread, log);
        this.mainThread = mainThread;
        ApplicationId = applicationId;
        TemporaryCachePath = cacheFolder;
    }

    public Log Log { get; }

    public string ApplicationId { get; }

    /// <summary>The folder for what the game can rebuild; null when the run has none (then nothing is kept).</summary>
    public string? TemporaryCachePath { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>Seconds left of the current vibration; the renderer shakes the view while it is above 0.</summary>
    public float VibrationRemaining { get; private set; }

    public int VibrationCount { get; private set; }

    /// <summary>How addresses are opened; the window host opens the default browser. Null means there is nothing to open them with.</summary>
    public Func<Uri, bool>? UrlOpener { get; set; }

    /// <summary>Addresses asked for so far, in order (tests read them).</summary>
    public List<string> OpenedUrls { get; } = [];

    public void Vibrate()
    {
        VibrationRemaining = VibrationSeconds;
        VibrationCount++;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>A file the player dropped on the window, for the game to open; raised within a step, so the game meets it
    /// as any other input, and not beneath a full-screen advert.</summary>
    public event Action<string>? FileDropped;

    /// <summary>The host hands over a file the player dropped on the window.</summary>
    public void DropFile(string path) => mainThread.Post(() => FileDropped?.Invoke(path));

    /// <summary>The app is in the background: on the desktop, its window is minimised or hidden.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised with true when the app goes to the background and with false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The frame loop reports the app's state here from each step's input, so a replay pauses where the run did;
    /// only changes are raised. A listener that throws is reported and the others still hear.</summary>
    internal void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (PauseChanged is not { } listeners)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<bool>)listener)(paused);
            }
            catch (Exception e)
            {
                errors.Report("app pause", e);
            }
        }
    }

    /// <summary>Opens a web address in the default browser. Only http and https addresses are opened; anything else is
    /// logged and refused. With nothing to open it with (a headless run) the address is written to the log instead.</summary>
    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Not opening '{url}': only web addresses are opened.");
            return false;
        }
        if (UrlOpener is null)
        {
            Log.Info($"No browser in this run; the address to open was {uri.AbsoluteUri}");
            return false;
        }
        return UrlOpener(uri);
    }

    /// <summary>How the host reads back the drawn view; null in a run with no screen (headless).</summary>
    public IScreenReader? ScreenReader { get; set; }

    /// <summary>The desktop's own means for the share sheet's actions (clipboard, file manager, pictures folder); null
    /// in a run without a desktop.</summary>
    public IDesktopShell? Shell { get; set; }

    /// <summary>
    /// Saves the view as drawn in this frame as a PNG file at <paramref name="path"/>, replacing the file whole. The
    /// pixels are read at the end of this frame, after everything has been drawn; the encoding and the write run off the
    /// frame loop, and <paramref name="done"/> learns the outcome on the frame loop once the file is complete.
    /// </summary>
    public void CaptureScreenshot(string path, Action<CaptureOutcome> done) => pendingCaptures.Add((path, done));

    /// <summary>Waits until every screenshot asked for so far is written (tests, and the end of a run).</summary>
    public void FinishScreenshots() => screenshots.Flush();

    /// <summary>Reads the frame for each capture asked for in it; the frame loop calls this once the frame is drawn.</summary>
    internal void TakeCaptures()
    {
        for (var i = 0; i < pendingCaptures.Count; i++)
        {
            var (path, done) = pendingCaptures[i];
            var image = ReadScreen(path);
            if (image is null)
                Report(done, ScreenReader is null ? CaptureOutcome.NoScreen : CaptureOutcome.Failed);
            else
                screenshots.Write(image, path, done);
        }
        pendingCaptures.Clear();
    }

    private ScreenImage? ReadScreen(string path)
    {
        if (ScreenReader is null)
        {
            Log.Info($"There is no screen to capture in this run; nothing was written to '{path}'.");
            return null;
        }
        try
        {
            if (ScreenReader.ReadView() is { } image)
                return image;
            Log.Warning($"The screen could not be read; nothing was written to '{path}'.");
        }
        catch (Exception e)
        {
            errors.Report("screen capture", e);
        }
        return null;
    }

    private void Report(Action<CaptureOutcome> done, CaptureOutcome outcome)
    {
        try
        {
            done(outcome);
        }
        catch (Exception e)
        {
            errors.Report("screen capture", e);
        }
    }

    internal void Advance(float deltaTime) => VibrationRemaining = MathF.Max(0f, VibrationRemaining - deltaTime);
}
