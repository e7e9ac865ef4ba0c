using System.Runtime.InteropServices;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The game takes no typed text, so its window has no use for the table of compose sequences that the X library reads
/// (the locale's whole table, thousands of lines, a character at a time) when the window library sets up text input: a
/// good part of opening the window. While the window opens, <c>XCOMPOSEFILE</c> names an empty table; the player's own
/// setting is put back straight after, so nothing the game starts later (the browser, the clipboard tools) inherits it.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";
    private const string EmptyTable = "/dev/null";

    /// <summary>Runs <paramref name="openWindow"/> with no compose table to read.</summary>
    public static void SkippedWhile(Action openWindow)
    {
        if (!OperatingSystem.IsLinux())
        {
            openWindow();
            return;
        }
        var own = Marshal.PtrToStringUTF8(GetVariable(Variable));
        _ = SetVariable(Variable, EmptyTable, overwrite: 1);
        try
        {
            openWindow();
        }
        finally
        {
            _ = own is null ? UnsetVariable(Variable) : SetVariable(Variable, own, overwrite: 1);
        }
    }

    // The C library's own: the runtime keeps a copy of the environment that the window library never reads.
    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetVariable(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
