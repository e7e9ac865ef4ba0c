using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class UserFoldersTests : IDisposable
{
    private static readonly string[] Variables = ["HOME", "XDG_DATA_HOME", "XDG_CACHE_HOME"];

    private readonly Dictionary<string, string?> before = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        foreach (var (name, value) in before)
            Environment.SetEnvironmentVariable(name, value);
    }

    public static TheoryData<string?, string?, string?, string?, string?> Folders => new()
    {
        { "/home/ada", null, null, "/home/ada/.local/share/spinjab", "/home/ada/.cache/spinjab" },
        { "/home/ada", "/data/ada", "/cache/ada", "/data/ada/spinjab", "/cache/ada/spinjab" },
        { "/home/ada", "data/ada", "cache/ada", "/home/ada/.local/share/spinjab", "/home/ada/.cache/spinjab" },
        { "/home/ada", "", "", "/home/ada/.local/share/spinjab", "/home/ada/.cache/spinjab" },
        { "ada", null, null, null, null },
        { "./", "data", "cache", null, null },
        { "ada", "/data/ada", "/cache/ada", "/data/ada/spinjab", "/cache/ada/spinjab" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Only_absolute_folders_are_ever_used_for_the_save_and_the_cache(string? home, string? dataHome, string? cacheHome, string? data, string? cache)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cacheHome);

        Assert.Equal((data, cache), (UserFolders.Data(), UserFolders.Cache()));
    }

    [Fact]
    public async Task With_no_absolute_folder_the_game_runs_on_memory_and_writes_nothing_where_it_was_started()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var scratch = new ScratchFolder();
        var started = Directory.CreateDirectory(scratch.File("started-here")).FullName;
        var run = await ProgramProcess.RunInAsync(started, new Dictionary<string, string?> { ["HOME"] = "relative-home", ["XDG_DATA_HOME"] = null, ["XDG_CACHE_HOME"] = null },
            "--headless", "--frames", "30", "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(Directory.EnumerateFileSystemEntries(started));
        Assert.Equal(0, (int)scratch.ReadReport("report.json")["errors"]!);
    }
}
