/*
 * Builds the player's messages from paths and short reasons: the opener returns them as the
 * store's notices, the store raises one when a write fails, and both get the bracketed reason from
 * a SQLite error.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Spinjab.Engine.Storage;

/// <summary>What the player is told about the store, in plain words, and the reasons those words give.</summary>
internal static class StoreNotices
{
    /// <summary>
    /// Needs the path after the rename; a second notice follows when the fresh store cannot be
    /// opened either.
    /// </summary>
    public static string SetAside(string asidePath) =>
        $"Your saved progress could not be read, so the game has made a fresh start. The old file was kept as {asidePath}.";

    public static string NotSetAside(string path) =>
        $"Your saved progress in {path} could not be read, and the file could not be moved aside, so progress will "
        + "not be saved this time. The file has been left where it is.";

    public static string NotSaved(string folder, string reason) =>
        $"Progress will not be saved this time: the data folder {folder} cannot be written ({reason}).";

    public static string LoadedNotSaved(string folder, string reason) =>
        $"Your progress was loaded, but new progress will not be saved this time: the data folder {folder} cannot be "
        + $"written ({reason}).";

    /// <summary>
    /// The promise rests on the store keeping refused keys in its unsaved set and retrying them.
    /// </summary>
    public static string CannotSaveNow(string reason) =>
        $"Progress cannot be saved right now ({reason}). Nothing is lost: the game keeps it and saves it as soon as it can.";

    /// <summary>
    /// Matches primary codes, so an extended code such as 1032 (8 + 4 * 256) still counts as
    /// SQLITE_READONLY, 8. Each answer is a clause without a full stop, because callers put it in
    /// brackets mid-sentence.
    /// </summary>
    public static string Reason(SqliteException e) => e.SqliteErrorCode switch
    {
        raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_AUTH => "it is read-only",
        raw.SQLITE_CANTOPEN => "its files cannot be opened for writing",
        raw.SQLITE_FULL => "the disk is full",
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "another program is using the store file",
        _ => "the disk reported an error",
    };
}
