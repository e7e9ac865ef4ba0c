using Spinjab.Engine.Runtime;

namespace Spinjab.Engine.Platform;

/// <summary>What the game asks of the machine: vibration (a shake of the view on the desktop), quitting, opening an address,
/// the application's identifier and cache folder, screen capture, and the device log.</summary>
public sealed class Device
{
    public const float VibrationSeconds = 0.4f;

    private readonly List<ScreenCapture> pendingCaptures = [];

    private readonly ErrorReporter errors;

    internal Device(Log log, ErrorReporter errors, string applicationId, string? cacheFolder)
    {
        Log = log;
        this.errors = errors;
        ApplicationId = applicationId;
        TemporaryCachePath = cacheFolder ?? Path.Combine(Path.GetTempPath(), applicationId);
    }

    public Log Log { get; }

    public string ApplicationId { get; }

    public string TemporaryCachePath { get; }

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

    /// <summary>Asks the host to save the next drawn frame as a PNG file; <paramref name="done"/> learns whether it was written.</summary>
    public void CaptureScreenshot(string path, Action<bool>? done = null) => pendingCaptures.Add(new ScreenCapture(path, done));

    /// <summary>The host takes the captures asked for this frame, once the frame is drawn.</summary>
    public bool TryTakeCapture(out ScreenCapture capture)
    {
        if (pendingCaptures.Count == 0)
        {
            capture = default;
            return false;
        }
        capture = pendingCaptures[0];
        pendingCaptures.RemoveAt(0);
        return true;
    }

    internal void Advance(float deltaTime) => VibrationRemaining = MathF.Max(0f, VibrationRemaining - deltaTime);
}

public readonly record struct ScreenCapture(string Path, Action<bool>? Done);
