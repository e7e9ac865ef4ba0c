using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>Runs a shell script on a virtual X display of its own (Mesa's software renderer), with the program's path in
/// <c>$SPINJAB</c> and the configuration folder in <c>config</c> of the script's folder, and hands back what it wrote.</summary>
public static class VirtualDisplay
{
    // On a loaded machine the new display may not take connections at once.
    private const string WaitForDisplay = "for wait in $(seq 1 600); do xdotool getmouselocation > /dev/null 2>&1 && break; sleep 0.1; done\n";

    public static bool IsAvailable => OnPath("xvfb-run") && OnPath("xdotool");

    /// <summary>A window manager to start on the display, for what only one can do (minimise a window).</summary>
    public static bool HasWindowManager => OnPath("openbox");

    /// <summary>Runs the script; a virtual display that failed (it did not come up on a machine loaded with other displays,
    /// or xvfb-run could not clean it up) is tried again on another number, up to three times, since that failure says
    /// nothing of the program.</summary>
    /// <exception cref="TimeoutException">The script did not end within <paramref name="limit"/>.</exception>
    public static ProgramRun RunScript(string script, string folder, TimeSpan limit, IReadOnlyDictionary<string, string?>? environment = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            var run = RunOnce(script, folder, limit, environment);
            if (attempt == 3 || !DisplayFailed(run))
                return run;
        }
    }

    /// <summary>Whether the virtual display rather than the script failed: xvfb-run says so in lines of its own.</summary>
    private static bool DisplayFailed(ProgramRun run) =>
        run.Errors.Contains("Failed to open display", StringComparison.Ordinal) || run.Errors.Contains("xvfb-run: error:", StringComparison.Ordinal);

    private static ProgramRun RunOnce(string script, string folder, TimeSpan limit, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        // xvfb-run -a takes the first display number free of locks, which two runs starting at once may both take: each
        // run starts its search at a number of its own.
        var display = Random.Shared.Next(100, 30_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var arg in (string[])["-a", "-n", display, "-s", "-screen 0 1280x2200x24", "bash", "-euc", WaitForDisplay + script])
            start.ArgumentList.Add(arg);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["SPINJAB"] = Path.Combine(AppContext.BaseDirectory, "Spinjab.Desktop.dll");
        // The window keeps its size and place in the configuration folder: the folder's own, never the user's.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        if (environment is not null)
            ProcessSetup.Apply(start, environment);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The window script did not end within {limit}:\n{errors.Result}");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The program itself in the window, with <paramref name="args"/>, in <paramref name="folder"/>.</summary>
    public static ProgramRun RunProgram(string folder, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunScript("dotnet \"$SPINJAB\" " + string.Join(' ', args.Select(Quoted)), folder, TimeSpan.FromMinutes(4), environment);

    private static string Quoted(string arg) => "'" + arg.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, tool)));
}
