using System.Diagnostics;
using System.Globalization;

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

    private VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
        // A suite stopped with Ctrl+C takes its server with it.
        AppDomain.CurrentDomain.ProcessExit += StopOnExit;
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Display { get; }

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
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"cannot start Xvfb ({e.Message}); it is in the Debian package xvfb", e);
        }
        var complaints = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            Stop(server);
            throw new InvalidOperationException($"Xvfb did not start: {(complaints.IsCompleted ? complaints.Result.Trim() : "no display within 30 s")}");
        }
        return new VirtualScreen(server, $":{display}");
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= StopOnExit;
        Stop(server);
    }

    private void StopOnExit(object? sender, EventArgs e) => Stop(server);

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
