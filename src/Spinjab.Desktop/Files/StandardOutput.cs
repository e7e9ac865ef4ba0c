using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Spinjab.Desktop.Files;

/// <summary>
/// The program's standard output, written so that a closed or broken one is seen: the console's own stream drops a write
/// to a pipe whose reader has gone without a word, which would lose a report written with <c>--report -</c> and still
/// exit 0. Where the output is a pipe, a terminal or closed, the program writes to it directly and every failure comes
/// back as an exception from the write or the flush. A file keeps the console's stream, which moves the file's shared
/// offset as others writing to the same file expect, and cannot break. On Windows the console's stream is used as it is.
/// </summary>
internal static class StandardOutput
{
    public static TextWriter Open()
    {
        if (OperatingSystem.IsWindows())
            return Console.Out;
        // Descriptor 1 is standard output on every POSIX system.
        var stream = new FileStream(new SafeFileHandle(1, ownsHandle: false), FileAccess.Write, bufferSize: 0);
        if (!stream.CanSeek)
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        stream.Dispose();
        return Console.Out;
    }

    /// <summary>What went wrong with a write, in the system's words (a closed descriptor reaches .NET as a refusal
    /// wrapped around the system's reason).</summary>
    public static string Why(Exception failure) => failure.InnerException?.Message ?? failure.Message;
}
