/*
 * Starts the program through bash with its standard output closed or its pipe's reader gone, and
 * expects exit code 1 with one explaining line on standard error, if that is open.
 */
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class StandardStreamsTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// The third value is how the only error line must begin, null where standard error is closed
    /// too. The pipe row exits with PIPESTATUS[0], the program's own status; bash would otherwise
    /// return the reader's.
    /// </summary>
    public static TheoryData<string, string, string?> BrokenOutputs => new()
    {
        { "the help to a closed output", "exec dotnet \"$SPINJAB\" --help >&-", "spinjab: the help could not be written to standard output (" },
        {
            "the report to a pipe whose reader has gone",
            // The reader closes its end before the program starts, so the program's write finds no one, every time.
            "mkfifo gate; { read -r _ < gate; exec dotnet \"$SPINJAB\" --headless --frames 5 --data-dir data --report -; } | { exec 0<&-; echo > gate; }; exit \"${PIPESTATUS[0]}\"",
            "spinjab: the report on standard output could not be written ("
        },
        { "the help with both outputs closed", "exec dotnet \"$SPINJAB\" --help >&- 2>&-", null },
    };

    [Theory]
    [MemberData(nameof(BrokenOutputs))]
    public async Task A_closed_or_broken_standard_output_is_exit_1_and_one_line_where_there_is_standard_error(string label, string script, string? line)
    {
        _ = label;
        // The scripts need bash and mkfifo, so on Windows the case passes without running
        // anything.
        if (OperatingSystem.IsWindows())
            return;

        var run = await ProgramProcess.ScriptAsync(scratch.Path, script);

        Assert.Equal(1, run.ExitCode);
        if (line is null)
            Assert.Equal("", run.Errors);
        else
            Assert.StartsWith(line, Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }
}
