using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string? home = Environment.GetEnvironmentVariable("HOME");
    private readonly string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);
    }

    public static TheoryData<string?, string?, string?> Folders => new()
    {
        { "/home/ada", null, "/home/ada/.local/share/spinjab" },
        { "/home/ada", "/data/ada", "/data/ada/spinjab" },
        { "/home/ada", "data/ada", "/home/ada/.local/share/spinjab" },
        { "/home/ada", "", "/home/ada/.local/share/spinjab" },
        { "ada", null, null },
        { "./", "data", null },
        { "ada", "/data/ada", "/data/ada/spinjab" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Only_absolute_folders_are_ever_used_for_the_save(string? homeValue, string? dataHomeValue, string? expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("HOME", homeValue);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHomeValue);

        Assert.Equal(expected, DataFolder.Default());
    }

    public static TheoryData<string?, string?, string?> ConfigFolders => new()
    {
        { "/home/ada", null, "/home/ada/.config/spinjab" },
        { "/home/ada", "/etc/ada", "/etc/ada/spinjab" },
        { "/home/ada", "config", "/home/ada/.config/spinjab" },
        { "ada", null, null },
        { "ada", "/etc/ada", "/etc/ada/spinjab" },
    };

    [Theory]
    [MemberData(nameof(ConfigFolders))]
    public void The_window_settings_follow_the_same_rules_in_the_configuration_folder(string? homeValue, string? configHomeValue, string? expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("HOME", homeValue);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHomeValue);

        Assert.Equal(expected, ConfigFolder.Default());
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
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "relative-home")));
        Assert.Equal(0, (int)scratch.ReadReport("report.json")["errors"]!);
    }
}
