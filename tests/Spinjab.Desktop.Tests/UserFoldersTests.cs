/*
 * Checks which folders UserFolders picks from HOME and the XDG variables, and that the game leaves
 * no files behind where it was started when none of them is usable. The first test sets the
 * variables in the test process itself and calls UserFolders directly; the second starts the
 * program as a process of its own with a changed environment. Both pass without checking anything
 * on systems other than Linux.
 */
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

/// <summary>
/// Environment variables belong to the whole process, so the tests that change them share one
/// collection, whose tests xUnit does not run side by side.
/// </summary>
[Collection(EnvironmentCollection.Name)]
public sealed class UserFoldersTests : IDisposable
{
    private static readonly string[] Variables = ["HOME", "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME"];

    /// <summary>
    /// xUnit makes a new instance for each test case, so this holds the values from just before the
    /// case, and Dispose puts them back. A variable that was not set is kept as null, which removes
    /// it again.
    /// </summary>
    private readonly Dictionary<string, string?> before = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        foreach (var (name, value) in before)
            Environment.SetEnvironmentVariable(name, value);
    }

    // The same setting stands for XDG_DATA_HOME, XDG_CACHE_HOME and XDG_CONFIG_HOME (with "cache" and "config" for "data").
    public static TheoryData<string?, string?, string?, string?, string?> Folders => new()
    {
        { "/home/ada", null, "/home/ada/.local/share/spinjab", "/home/ada/.cache/spinjab", "/home/ada/.config/spinjab" },
        { "/home/ada", "/data/ada", "/data/ada/spinjab", "/cache/ada/spinjab", "/config/ada/spinjab" },
        { "/home/ada", "data/ada", "/home/ada/.local/share/spinjab", "/home/ada/.cache/spinjab", "/home/ada/.config/spinjab" },
        { "/home/ada", "", "/home/ada/.local/share/spinjab", "/home/ada/.cache/spinjab", "/home/ada/.config/spinjab" },
        { "ada", null, null, null, null },
        { "./", "data", null, null, null },
        { "ada", "/data/ada", "/data/ada/spinjab", "/cache/ada/spinjab", "/config/ada/spinjab" },
    };

    /// <summary>
    /// An absolute XDG folder wins even when HOME is relative. A relative or empty one counts as
    /// not set: "data/ada" falls back to /home/ada/.local/share/spinjab. With HOME relative too,
    /// the answer is null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void Only_absolute_folders_are_ever_used_for_the_save_the_cache_and_the_window_settings(string? home, string? dataHome, string? data, string? cache, string? config)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        // "/data/ada" becomes "/cache/ada" here and "/config/ada" below, so a folder taken from
        // the wrong variable shows; null stays null.
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", dataHome?.Replace("data", "cache"));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", dataHome?.Replace("data", "config"));

        Assert.Equal((data, cache, config), (UserFolders.Data(), UserFolders.Cache(), UserFolders.Config()));
    }

    [Fact]
    public async Task With_no_absolute_folder_the_game_runs_on_memory_and_writes_nothing_where_it_was_started()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var scratch = new ScratchFolder();
        var started = Directory.CreateDirectory(scratch.File("started-here")).FullName;
        // The report goes to an absolute path outside the starting folder, or it would itself
        // break the check that the folder stays empty.
        var run = await ProgramProcess.RunInAsync(started, new Dictionary<string, string?> { ["HOME"] = "relative-home", ["XDG_DATA_HOME"] = null, ["XDG_CACHE_HOME"] = null },
            "--headless", "--frames", "30", "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        // A relative path resolves against the working folder, so a wrongly used HOME would show
        // up here as "relative-home".
        Assert.Empty(Directory.EnumerateFileSystemEntries(started));
        Assert.Equal(0, (int)scratch.ReadReport("report.json")["errors"]!);
    }
}
