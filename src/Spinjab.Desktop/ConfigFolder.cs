namespace Spinjab.Desktop;

/// <summary>Where the desktop host keeps its own settings (the window's size and place), apart from the game's progress:
/// the platform's folder for a user's configuration, found by the data folder's rules (absolute folders only).</summary>
internal static class ConfigFolder
{
    /// <summary><c>$XDG_CONFIG_HOME/spinjab</c> or <c>~/.config/spinjab</c>, <c>%APPDATA%\Spinjab</c>,
    /// <c>~/Library/Preferences/Spinjab</c>; null when there is no absolute folder to be found.</summary>
    public static string? Default() => DataFolder.UserFolder("XDG_CONFIG_HOME", ".config", "Preferences");
}
