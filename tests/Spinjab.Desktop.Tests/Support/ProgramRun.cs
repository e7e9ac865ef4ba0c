namespace Spinjab.Desktop.Tests.Support;

/// <summary>The desktop program run in-process with its standard output and error captured.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    public static ProgramRun Of(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = Program.Run(args, output, errors);
        return new ProgramRun(code, output.ToString(), errors.ToString());
    }

    public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
