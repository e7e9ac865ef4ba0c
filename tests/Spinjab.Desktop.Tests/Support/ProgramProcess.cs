using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>The desktop program run as a process of its own, as a player starts it, for what only a whole process can
/// show: how it ends without a display, what reaches its standard streams.</summary>
public static class ProgramProcess
{
    public static Task<ProgramRun> RunAsync(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunInAsync(Environment.CurrentDirectory, environment, args);

    /// <summary>A bash script run in <paramref name="folder"/> that starts the program as <c>dotnet "$SPINJAB"</c>, for
    /// standard streams a process start cannot arrange: closed, or a pipe whose reader has gone.</summary>
    public static Task<ProgramRun> ScriptAsync(string folder, string script) =>
        StartAsync(new ProcessStartInfo("bash", ["-euc", script]) { WorkingDirectory = folder, Environment = { ["SPINJAB"] = ProgramPath } });

    /// <summary>The program started in <paramref name="folder"/>.</summary>
    public static Task<ProgramRun> RunInAsync(string folder, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = folder };
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        ProcessSetup.Apply(start, environment);
        return StartAsync(start);
    }

    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Spinjab.Desktop.dll");

    private static async Task<ProgramRun> StartAsync(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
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
