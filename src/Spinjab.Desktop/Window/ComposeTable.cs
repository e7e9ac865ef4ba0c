using System.Runtime.InteropServices;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The game takes no typed text, so its window has no use for the table of compose sequences that the X library reads
/// (the locale's whole table, thousands of lines, a character at a time) when the window library sets up text input: a
/// good part of opening the window. So <c>XCOMPOSEFILE</c> names an empty table in the C library's environment, where
/// the X library looks. It is set first thing, before the program starts a thread of its own, as that environment must
/// not change while another thread may read it (the X library reads it on the threads that check the display and open
/// the window). The programs the game starts (the browser, the clipboard tools) still get the player's own setting:
/// the runtime hands them its own copy of the environment, which this leaves alone.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";
    private const string EmptyTable = "/dev/null";

    /// <summary>Every run sets it, as the command line is read only later; without a window nothing reads it.</summary>
    public static void SkipForThisProcess()
    {
        if (OperatingSystem.IsLinux())
            _ = SetVariable(Variable, EmptyTable, overwrite: 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
