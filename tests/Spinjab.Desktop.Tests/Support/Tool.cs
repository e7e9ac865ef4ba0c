using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>A command-line tool of the system (ln, mkfifo, stat), run to make or look at a fixture.</summary>
public static class Tool
{
    /// <summary>What the tool printed; it must succeed.</summary>
    public static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed");
        return output;
    }
}
