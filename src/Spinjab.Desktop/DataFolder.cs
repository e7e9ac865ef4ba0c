namespace Spinjab.Desktop;

/// <summary>
/// Where the saved progress lives when --data-dir does not say: the platform's folder for a user's application data.
/// Only absolute folders count: a missing, empty or relative HOME (or XDG_DATA_HOME, which the freedesktop rules say
/// to ignore when relative) would put the save wherever the game happened to be started. The configuration folder
/// follows the same rules.
/// </summary>
internal static class DataFolder
{
    /// <summary>The folder, or null when there is no absolute one to be found.</summary>
    public static string? Default() => UserFolder("XDG_DATA_HOME", Path.Combine(".local", "share"), "Application Support");

    /// <summary>The game's folder of one kind among the user's: <c>%APPDATA%\Spinjab</c> on Windows,
    /// <c>~/Library/<paramref name="macLibraryFolder"/>/Spinjab</c> on macOS, and elsewhere <c>spinjab</c> in the folder
    /// <paramref name="xdgVariable"/> names, else in <paramref name="homeFallback"/> under the home folder. Null when
    /// there is no absolute folder to be found.</summary>
    internal static string? UserFolder(string xdgVariable, string homeFallback, string macLibraryFolder)
    {
        if (OperatingSystem.IsWindows())
            return Absolute(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)) is { } appData ? Path.Combine(appData, "Spinjab") : null;
        var home = Home();
        if (OperatingSystem.IsMacOS())
            return home is null ? null : Path.Combine(home, "Library", macLibraryFolder, "Spinjab");
        var root = Absolute(Environment.GetEnvironmentVariable(xdgVariable)) ?? (home is null ? null : Path.Combine(home, homeFallback));
        return root is null ? null : Path.Combine(root, "spinjab");
    }

    /// <summary>Why <see cref="Default"/> found nothing, in words for the player.</summary>
    public static string NoFolderReason() => OperatingSystem.IsWindows()
        ? "Windows names no application data folder for this user"
        : "HOME is not set to an absolute folder";

    /// <summary>The home folder: HOME when it is absolute; when it is unset or empty, the one the user database names.</summary>
    private static string? Home()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home))
            return Absolute(home);
        // With HOME unset or empty, .NET asks the user database.
        return Absolute(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    private static string? Absolute(string? folder) => !string.IsNullOrEmpty(folder) && Path.IsPathFullyQualified(folder) ? folder : null;
}
