using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Spinjab.Visual;

/// <summary>
/// An X server of the suite's own (Xvfb), so that every run draws on the same kind of screen whatever desktop the suite
/// is started from: 24-bit colour, large enough for a 1080×1920 window. The server picks a free display number itself
/// and says which, so two suites running at once never take the same one.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process server;
    private readonly List<PosixSignalRegistration> stopSignals = [];
    private bool stopped;

    private VirtualScreen(Process server)
    {
        this.server = server;
        // A suite stopped with Ctrl+C, or killed, takes its server with it: the server would outlive it otherwise.
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGTERM])
            stopSignals.Add(PosixSignalRegistration.Create(signal, _ => Stop()));
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Display { get; private set; } = "";

    /// <exception cref="InvalidOperationException">No server could be started; the message says why.</exception>
    public static VirtualScreen Start()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["-displayfd", "1", "-screen", "0", "1280x2200x24", "-nolisten", "tcp"])
            start.ArgumentList.Add(arg);
        VirtualScreen screen;
        try
        {
            screen = new VirtualScreen(Process.Start(start)!);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"cannot start Xvfb ({e.Message}); it is in the Debian package xvfb", e);
        }
        var complaints = screen.server.StandardError.ReadToEndAsync();
        var number = screen.server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            screen.Dispose();
            throw new InvalidOperationException($"Xvfb did not start: {(complaints.IsCompleted ? complaints.Result.Trim() : "no display within 30 s")}");
        }
        screen.Display = $":{display}";
        return screen;
    }

    public void Dispose()
    {
        foreach (var registration in stopSignals)
            registration.Dispose();
        Stop();
    }

    private void Stop()
    {
        lock (stopSignals)
        {
            if (stopped)
                return;
            stopped = true;
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit();
            }
            server.Dispose();
        }
    }
}
