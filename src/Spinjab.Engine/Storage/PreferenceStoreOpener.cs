using System.Globalization;
using Microsoft.Data.Sqlite;
using Spinjab.Engine.Platform;
using SQLitePCL;

namespace Spinjab.Engine.Storage;

/// <summary>
/// Turns a data folder into a store, whatever state the folder is in. Stored progress is never deleted: a file that
/// cannot be read is renamed aside with its journal files, and a folder that cannot be written is only read.
/// </summary>
internal static class PreferenceStoreOpener
{
    /// <summary>The store file first, then the files SQLite keeps beside it.</summary>
    private static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    public static PreferenceStore Open(string folder, Log log)
    {
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"cannot create the data folder {folder} ({e.Message}); progress is kept in memory only");
            return InMemory(values, log, StoreNotices.NotSaved(folder, "it cannot be created"));
        }

        string damage;
        try
        {
            if (HasOrphanedJournal(path))
                throw new UnreadableStoreException("the file is empty but its write-ahead log is not");
            return new PreferenceStore(values, OpenFile(path, values, log), [], log);
        }
        catch (UnreadableStoreException e)
        {
            damage = e.Message;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            damage = e.Message;
        }
        catch (SqliteException e)
        {
            return ReadOnly(path, folder, StoreNotices.Reason(e), e.Message, log);
        }

        values.Clear();
        log.Warning($"{path} is not a readable store ({damage})");
        string aside;
        try
        {
            aside = SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot move {path} aside ({e.Message}); progress is kept in memory only");
            return InMemory(values, log, StoreNotices.NotSetAside(path));
        }
        log.Warning($"moved {path} aside as {aside}; starting a fresh store");
        try
        {
            return new PreferenceStore(values, OpenFile(path, values, log), [StoreNotices.SetAside(aside)], log);
        }
        catch (Exception e) when (e is SqliteException or UnreadableStoreException)
        {
            log.Warning($"cannot start a fresh store in {path} ({e.Message}); progress is kept in memory only");
            var reason = e is SqliteException sqlite ? StoreNotices.Reason(sqlite) : e.Message;
            return InMemory(values, log, StoreNotices.SetAside(aside), StoreNotices.NotSaved(folder, reason));
        }
    }

    /// <summary>
    /// SQLite deletes the -wal of an empty database file as it opens it. The store never leaves that pair behind (the
    /// file gets its first page before the log is used), so it means the file was truncated: its log may be all that is
    /// left of the progress, and it must be set aside, not deleted.
    /// </summary>
    private static bool HasOrphanedJournal(string path)
    {
        var file = new FileInfo(path);
        var journal = new FileInfo(path + "-wal");
        return file.Exists && file.Length == 0 && journal.Exists && journal.Length > 0;
    }

    /// <summary>Errors that say the bytes on disk are not a sound database, as opposed to the disk refusing access.</summary>
    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    private static PreferenceFile OpenFile(string path, Dictionary<string, StoredValue> values, Log log)
    {
        var skipped = new List<SkippedRow>();
        var file = PreferenceFile.Open(path, values, skipped);
        ReportSkipped(path, skipped, log);
        return file;
    }

    /// <summary>The folder or the file cannot be written: load what can be read and keep every write in memory.</summary>
    private static PreferenceStore ReadOnly(string path, string folder, string reason, string detail, Log log)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var loaded = false;
        if (File.Exists(path))
        {
            try
            {
                var skipped = new List<SkippedRow>();
                LoadReadOnly(path, values, skipped);
                ReportSkipped(path, skipped, log);
                loaded = true;
            }
            catch (Exception e) when (e is SqliteException or UnreadableStoreException)
            {
                values.Clear();
                log.Warning($"cannot read {path} either ({e.Message}); it is left as it is");
            }
        }
        log.Warning($"cannot write {path} ({detail}); progress is kept in memory only");
        var notice = loaded ? StoreNotices.LoadedNotSaved(folder, reason) : StoreNotices.NotSaved(folder, reason);
        return InMemory(values, log, notice);
    }

    /// <summary>
    /// A store file in write-ahead mode can be read without write access only while its -wal and -shm files exist;
    /// after a clean close they are gone, and the file then holds every commit, so it is opened as immutable.
    /// </summary>
    private static void LoadReadOnly(string path, Dictionary<string, StoredValue> values, List<SkippedRow> skipped)
    {
        try
        {
            Load(PreferenceFile.ConnectionString(path, SqliteOpenMode.ReadOnly), values, skipped);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_CANTOPEN)
        {
            values.Clear();
            skipped.Clear();
            var immutable = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
            Load(PreferenceFile.ConnectionString(immutable, SqliteOpenMode.ReadOnly), values, skipped);
        }
    }

    private static void Load(string connectionString, Dictionary<string, StoredValue> values, List<SkippedRow> skipped)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        if (PreferenceTable.Verify(connection))
            PreferenceTable.Load(connection, values, skipped);
    }

    /// <summary>
    /// Renames the file to prefs.db.unreadable-&lt;local time&gt; beside it, its -wal, -shm and -journal companions along
    /// with it, so that they still open together and none is left to be replayed into the fresh store.
    /// </summary>
    private static string SetAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; Companions.Any(c => File.Exists(aside + c)); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        foreach (var companion in Companions)
        {
            if (companion == "" || File.Exists(path + companion))
                File.Move(path + companion, aside + companion);
        }
        return aside;
    }

    private static void ReportSkipped(string path, List<SkippedRow> skipped, Log log)
    {
        foreach (var row in skipped)
            log.Warning($"{path}: the row '{row.Key}' is left in the file and not read: {row.Reason}");
    }

    private static PreferenceStore InMemory(Dictionary<string, StoredValue> values, Log log, params string[] notices) =>
        new(values, null, notices, log);
}
