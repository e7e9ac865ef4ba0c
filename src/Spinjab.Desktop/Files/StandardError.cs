using System.Text;

namespace Spinjab.Desktop.Files;

/// <summary>Standard error for the program's messages and log, where there is one: a closed or broken one drops them
/// instead of failing whatever was being reported, so the run (and its exit code) goes on as it would have. The
/// console's writer is asked for at each write, as making it fails too when the output was closed from the start.</summary>
internal sealed class StandardError : TextWriter
{
    public override Encoding Encoding => Encoding.Default;

    public override void Write(char value) => Try(() => Console.Error.Write(value));

    public override void Write(string? value) => Try(() => Console.Error.Write(value));

    // Whole lines at once, so that lines written from two threads never mix.
    public override void WriteLine(string? value) => Try(() => Console.Error.WriteLine(value));

    public override void Flush() => Try(() => Console.Error.Flush());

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
