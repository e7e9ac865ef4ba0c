namespace Spinjab.Desktop.CommandLine;

/// <summary>A command line that cannot be run; the message is the one line the player sees.</summary>
internal sealed class UsageException(string message) : Exception(message);
