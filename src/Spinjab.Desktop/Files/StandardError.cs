namespace Spinjab.Desktop.Files;

/// <summary>Standard error for the program's messages and log, where there is one: a closed or broken one drops them
/// instead of failing whatever was being reported, so the run (and its exit code) goes on as it would have.</summary>
internal sealed class StandardError : TextWriter
{
    private readonly TextWriter inner = Console.Error;

    public override System.Text.Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Try(() => inner.Write(value));

    public override void Write(string? value) => Try(() => inner.Write(value));

    // Whole lines at once, so that lines written from two threads never mix.
    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

    public override void Flush() => Try(inner.Flush);

    private static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to say it.
        }
    }
}
