namespace Spinjab.Content.Tuning;

/// <summary>The tuning file cannot be used; the message names the file, the entry and the field, in one line.</summary>
public sealed class TuningException(string message) : Exception(message);
