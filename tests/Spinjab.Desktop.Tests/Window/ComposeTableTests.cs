/*
 * Checks that an environment variable is swapped only while a callback runs and then restored,
 * whether it was unset or set before. The test reads and writes it through libc, because .NET on
 * Unix keeps its own copy of the environment, which native code does not see.
 */
using System.Runtime.InteropServices;
using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests.Window;

public sealed class ComposeTableTests
{
    private const string Variable = "XCOMPOSEFILE";

    [Theory]
    [InlineData(null)]
    [InlineData("/home/player/.XCompose")]
    public void The_window_opens_on_an_empty_compose_table_and_the_players_own_setting_comes_back(string? own)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Set(own);
        string? whileOpening = null;

        ComposeTable.SkippedWhile(() => whileOpening = Get());

        Assert.Equal("/dev/null", whileOpening);
        Assert.Equal(own, Get());
        // The variable belongs to the whole process, so it must not linger for later tests.
        Set(null);
    }

    private static string? Get() => Marshal.PtrToStringUTF8(getenv(Variable));

    private static void Set(string? value)
    {
        if (value is null)
            _ = unsetenv(Variable);
        else
            _ = setenv(Variable, value, 1);
    }

    [DllImport("libc")]
    private static extern IntPtr getenv(string name);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);
}
