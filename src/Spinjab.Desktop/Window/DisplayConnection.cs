using System.Globalization;
using System.Runtime.InteropServices;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Makes sure there is a display before the window library is touched: without one it does not fail politely but
/// brings the process down. On Linux the window is an X11 window (XWayland serves it on a Wayland desktop), so the
/// check is the X server's own: a connection that opens. A server that takes the connection and never answers would
/// hold the start for ever, so the connection is opened on a thread of its own and given a few seconds. It stays open
/// until the window closes: closing it just before the window library opens its own connection makes opening the
/// window markedly slower.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(5);

    private IntPtr connection;

    private DisplayConnection(IntPtr connection) => this.connection = connection;

    /// <summary>The check's connection, or null where there is no X server to check (not Linux).</summary>
    /// <exception cref="StartFailedException">There is no display to open the window on.</exception>
    public static DisplayConnection? Require()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new StartFailedException("no display: DISPLAY is not set, so there is no X server (or XWayland) to open the window on; use --headless to run without one");
        // A server that never answers keeps the thread for the rest of the process, which then ends straight away.
        var opening = Task.Factory.StartNew(() => XOpenDisplay(IntPtr.Zero), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        IntPtr connection;
        try
        {
            if (!opening.Wait(AnswerTime))
                throw new StartFailedException(string.Create(CultureInfo.InvariantCulture,
                    $"no display: the X server at DISPLAY={display} took the connection but did not answer within {AnswerTime.TotalSeconds} s"));
            connection = opening.Result;
        }
        catch (AggregateException e) when (e.InnerException is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new StartFailedException("no display: the X11 library (libX11.so.6) is not installed");
        }
        if (connection == IntPtr.Zero)
            throw new StartFailedException($"no display: cannot connect to the X server at DISPLAY={display}");
        return new DisplayConnection(connection);
    }

    public void Dispose()
    {
        if (connection == IntPtr.Zero)
            return;
        _ = XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
