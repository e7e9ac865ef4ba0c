namespace Spinjab.Engine.Storage;

/// <summary>The store file opened as an SQLite database but does not hold a store we can trust.</summary>
internal sealed class UnreadableStoreException(string message) : Exception(message);
