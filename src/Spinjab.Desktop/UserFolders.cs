namespace Spinjab.Desktop;

/// <summary>
/// Where the game keeps its files when the command line does not say: the platform's folders for a user's application
/// data (the saved progress), for what an application can rebuild (the picture cache, the shared picture) and for its
/// settings (the desktop host's window, apart from the game's progress). Only absolute folders count: a missing, empty
/// or relative HOME (or XDG_DATA_HOME, XDG_CACHE_HOME or XDG_CONFIG_HOME, which the freedesktop rules say to ignore
/// when relative) would put the files wherever the game happened to be started.
/// </summary>
internal static class UserFolders
{
    /// <summary>The folder of the saved progress, or null when there is no absolute one to be found.</summary>
    public static string? Data()
    {
        if (OperatingSystem.IsWindows())
            return Under(Environment.SpecialFolder.ApplicationData, "Spinjab");
        if (OperatingSystem.IsMacOS())
            return UnderHome("Library", "Application Support", "Spinjab");
        return UnderXdg("XDG_DATA_HOME", Path.Combine(".local", "share"));
    }

    /// <summary>The cache folder, or null when there is no absolute one to be found.</summary>
    public static string? Cache()
    {
        if (OperatingSystem.IsWindows())
            return Under(Environment.SpecialFolder.LocalApplicationData, Path.Combine("Spinjab", "Cache"));
        if (OperatingSystem.IsMacOS())
            return UnderHome("Library", "Caches", "Spinjab");
        return UnderXdg("XDG_CACHE_HOME", ".cache");
    }

    /// <summary>The configuration folder, or null when there is no absolute one to be found.</summary>
    public static string? Config()
    {
        if (OperatingSystem.IsWindows())
            return Under(Environment.SpecialFolder.ApplicationData, "Spinjab");
        if (OperatingSystem.IsMacOS())
            return UnderHome("Library", "Preferences", "Spinjab");
        return UnderXdg("XDG_CONFIG_HOME", ".config");
    }

    /// <summary>Why a folder could not be found, in words for the player.</summary>
    public static string NoFolderReason() => OperatingSystem.IsWindows()
        ? "Windows names no application data folder for this user"
        : "HOME is not set to an absolute folder";

    private static string? Under(Environment.SpecialFolder root, string name) =>
        Absolute(Environment.GetFolderPath(root)) is { } folder ? Path.Combine(folder, name) : null;

    private static string? UnderHome(params string[] names) => Home() is { } home ? Path.Combine([home, .. names]) : null;

    /// <summary>The freedesktop rule: the variable's folder when it is absolute, else the given folder in the home folder.</summary>
    private static string? UnderXdg(string variable, string inHome) =>
        (Absolute(Environment.GetEnvironmentVariable(variable)) ?? (Home() is { } home ? Path.Combine(home, inHome) : null)) is { } folder
            ? Path.Combine(folder, "spinjab")
            : null;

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
