/*
 * Checks which folders are chosen for the save and the window settings, and what happens when
 * there is none. The theory changes environment variables of the test process itself and asks
 * DataFolder or ConfigFolder for its default. The last test starts the program as a separate
 * process with its own variables. Because the changes outlast a test, the old values are read when
 * the instance is built and put back in Dispose.
 */
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string? home = Environment.GetEnvironmentVariable("HOME");
    private readonly string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");

    public void Dispose()
    {
        // A variable that was unset was read as null, and setting it to null removes it again.
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);
    }

    /// <summary>
    /// Columns are the variable under test, HOME, the variable's value and the expected folder. An
    /// absolute value wins even when HOME is relative; a relative, empty or missing one falls back
    /// to HOME, and if that is not absolute either the result is null.
    /// </summary>
    public static TheoryData<string, string?, string?, string?> Folders => new()
    {
        { "XDG_DATA_HOME", "/home/ada", null, "/home/ada/.local/share/spinjab" },
        { "XDG_DATA_HOME", "/home/ada", "/data/ada", "/data/ada/spinjab" },
        { "XDG_DATA_HOME", "/home/ada", "data/ada", "/home/ada/.local/share/spinjab" },
        { "XDG_DATA_HOME", "/home/ada", "", "/home/ada/.local/share/spinjab" },
        { "XDG_DATA_HOME", "ada", null, null },
        { "XDG_DATA_HOME", "./", "data", null },
        { "XDG_DATA_HOME", "ada", "/data/ada", "/data/ada/spinjab" },
        // The window's settings go by the same rules, in the configuration folder.
        { "XDG_CONFIG_HOME", "/home/ada", null, "/home/ada/.config/spinjab" },
        { "XDG_CONFIG_HOME", "/home/ada", "/etc/ada", "/etc/ada/spinjab" },
        { "XDG_CONFIG_HOME", "/home/ada", "config", "/home/ada/.config/spinjab" },
        { "XDG_CONFIG_HOME", "ada", null, null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Only_absolute_folders_are_ever_used_for_the_save_and_the_window_settings(string variable, string? homeValue, string? value, string? expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("HOME", homeValue);
        Environment.SetEnvironmentVariable(variable, value);

        Assert.Equal(expected, variable == "XDG_DATA_HOME" ? DataFolder.Default() : ConfigFolder.Default());
    }

    [Fact]
    public async Task With_no_absolute_folder_the_game_runs_on_memory_and_writes_nothing_where_it_was_started()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var scratch = new ScratchFolder();
        var run = await ProgramProcess.RunAsync(new Dictionary<string, string?> { ["HOME"] = "relative-home", ["XDG_DATA_HOME"] = null },
            "--headless", "--frames", "30", "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        // A relative HOME that was used as it stands would have created this folder under the
        // current directory.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "relative-home")));
        // Having nowhere to save must not count as an error in the report.
        Assert.Equal(0, (int)scratch.ReadReport("report.json")["errors"]!);
    }
}
