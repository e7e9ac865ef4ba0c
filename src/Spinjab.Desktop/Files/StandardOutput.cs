using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Spinjab.Desktop.Files;

/// <summary>
/// The program's standard output, written so that a closed or broken one is seen: the console's own stream drops a write
/// to a pipe whose reader has gone without a word, which would lose a report written with <c>--report -</c> and still
/// exit 0. Where the output is a pipe or a terminal, the program writes to it directly and every failure comes back as an
/// exception from the write or the flush. A file keeps the console's stream, which moves the file's shared offset as
/// others writing to the same file expect, and cannot break. On Windows the console's stream is used as it is.
/// </summary>
internal static class StandardOutput
{
    /// <summary>Opens standard output; call it before anything else opens a file, so that a closed output is seen as
    /// closed before the next file opened takes its number.</summary>
    public static TextWriter Open()
    {
        if (OperatingSystem.IsWindows())
            return Console.Out;
        // Descriptor 1 is standard output on every POSIX system.
        var handle = new SafeFileHandle(1, ownsHandle: false);
        try
        {
            File.GetUnixFileMode(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ClosedWriter(Why(e));
        }
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        if (!stream.CanSeek)
        {
            // The help or a report goes out in one write when it is flushed, as a pipe takes it whole: a reader that
            // stops after the first line (head) has then had all of it.
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), bufferSize: 64 * 1024);
        }
        stream.Dispose();
        return Console.Out;
    }

    /// <summary>What went wrong with a write, in the system's words (a closed descriptor reaches .NET as a refusal
    /// wrapped around the system's reason).</summary>
    public static string Why(Exception failure) => failure.InnerException?.Message ?? failure.Message;

    /// <summary>A standard output that was closed when the program started: every write fails, saying so.</summary>
    private sealed class ClosedWriter(string reason) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException(reason);
    }
}
