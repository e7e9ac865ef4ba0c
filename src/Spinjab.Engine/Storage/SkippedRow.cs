namespace Spinjab.Engine.Storage;

/// <summary>A row of the store file that was left in the file unread, and why.</summary>
internal readonly record struct SkippedRow(string Key, string Reason);
