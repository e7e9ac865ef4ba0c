/*
 * Starts the program against a display that accepts no conversation, and checks that it ends with
 * exit code 1 and a single error line instead of hanging or printing a stack trace.
 */
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class DisplayCheckTests
{
    [Fact]
    public async Task A_display_that_never_answers_is_one_line_and_exit_1()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var scratch = new ScratchFolder();
        using var display = new SilentDisplay();

        var run = await ProgramProcess.RunAsync(new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--data-dir", scratch.File("data"));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("spinjab: no display: ", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }
}
