namespace Spinjab.Content;

/// <summary>A content file that ships with the game cannot be used; the message names the file, the entry and the field,
/// in one line.</summary>
public sealed class ContentException(string message) : Exception(message);
