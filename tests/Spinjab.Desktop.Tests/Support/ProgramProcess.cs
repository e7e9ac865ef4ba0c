using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>The desktop program run as a process of its own, as a player starts it, for what only a whole process can
/// show: how it ends without a display, what reaches its standard streams.</summary>
public static class ProgramProcess
{
    public static ProgramRun Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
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
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The program did not end within a minute.");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }
}
