namespace Spinjab.Desktop;

/// <summary>The program cannot start (no display for the window, say); the message is the one line the player sees.</summary>
internal sealed class StartFailedException(string message) : Exception(message);
