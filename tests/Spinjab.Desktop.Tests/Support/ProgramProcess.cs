using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>The desktop program run as a process of its own, as a player starts it, for what only a whole process can
/// show: how it ends without a display, what reaches its standard streams.</summary>
public static class ProgramProcess
{
    public static Task<ProgramRun> RunAsync(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunAsync(["dotnet"], environment, args);

    /// <summary>The program in a real window on a virtual display of its own (Xvfb, with Mesa's software renderer). The
    /// search for a free display starts at a random number, so that runs started side by side do not race for one.</summary>
    public static Task<ProgramRun> RunInWindowAsync(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunAsync(["xvfb-run", "-a", "-n", (100 + Random.Shared.Next(5000)).ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x2200x24", "dotnet"],
            new Dictionary<string, string?>(environment) { ["LIBGL_ALWAYS_SOFTWARE"] = "1" }, args);

    private static async Task<ProgramRun> RunAsync(string[] launcher, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var start = new ProcessStartInfo(launcher[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var part in launcher.Skip(1))
            start.ArgumentList.Add(part);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Spinjab.Desktop.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The program did not end within three minutes.");
        }
        return new ProgramRun(process.ExitCode, await output, await errors);
    }
}
