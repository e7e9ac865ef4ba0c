using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Spinjab.Engine.Storage;

/// <summary>
/// The store file open for writing. Each write is one INSERT OR REPLACE on a prepared statement, in its own implicit
/// transaction or in one transaction with the others it was asked to write together, so it is committed when the call
/// returns.
/// The journal is a write-ahead log with synchronous=NORMAL. A commit is appended to prefs.db-wal before the call
/// returns, so a killed process loses nothing: the operating system already holds the written pages. Only a power cut
/// or a system crash can lose the last commits, and even then the file opens in the state of an earlier commit, never
/// torn. Every commit is folded back into prefs.db at once (a checkpoint), so the log only ever holds the last commit
/// and the store needs barely more room than its own data: left to SQLite's default of 1,000 pages, the log would grow
/// by a page or two a save to 4 MiB and fill a nearly full disk by itself. The checkpoint syncs the log and the file,
/// about 0.4 ms a save where it was measured and more on a slow disk; saves come a few a second at most.
/// </summary>
internal sealed class PreferenceFile : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly StoreStatement[] upserts = new StoreStatement[3];
    private readonly StoreStatement begin;
    private readonly StoreStatement commit;
    private readonly StoreStatement rollback;

    private PreferenceFile(SqliteConnection connection, string path)
    {
        this.connection = connection;
        Path = path;
        foreach (var kind in (ReadOnlySpan<StoredKind>)[StoredKind.Int, StoredKind.Float, StoredKind.Text])
        {
            upserts[(int)kind] = new StoreStatement(connection,
                $"INSERT OR REPLACE INTO prefs (key, kind, value) VALUES (?1, '{PreferenceTable.KindName(kind)}', ?2)");
        }
        begin = new StoreStatement(connection, "BEGIN IMMEDIATE");
        commit = new StoreStatement(connection, "COMMIT");
        rollback = new StoreStatement(connection, "ROLLBACK");
    }

    public string Path { get; }

    /// <summary>Opens the file at <paramref name="path"/> for writing (creating it when absent) and loads its rows.</summary>
    /// <exception cref="SqliteException">The file cannot be opened or written, or it is not a database at all.</exception>
    /// <exception cref="UnreadableStoreException">The database is not a store.</exception>
    public static PreferenceFile Open(string path, Dictionary<string, StoredValue> values, List<SkippedRow> skipped)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            // Until the file is known to be a store, closing must not checkpoint its -wal into it and delete it: an
            // unreadable file is set aside together with its -wal exactly as they were found.
            KeepJournalOnClose(connection, true);
            // SQLite quietly opens a file it may not write read-only; we want to know now, not at the first write.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file is read-only", raw.SQLITE_READONLY);
            // Everything is read before anything is written, so a file found unreadable is set aside as it was.
            var hasTable = PreferenceTable.Verify(connection);
            if (hasTable)
                PreferenceTable.Load(connection, values, skipped);
            if (connection.Scalar("PRAGMA journal_mode=WAL") != "wal")
                throw new SqliteException("the write-ahead journal cannot be started", raw.SQLITE_READONLY);
            connection.Scalar("PRAGMA synchronous=NORMAL");
            connection.Scalar("PRAGMA wal_autocheckpoint=1");
            if (!hasTable)
                connection.Scalar(PreferenceTable.CreateSql);
            KeepJournalOnClose(connection, false);
            return new PreferenceFile(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void KeepJournalOnClose(SqliteConnection connection, bool keep)
    {
        var status = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        if (status != raw.SQLITE_OK)
            throw new SqliteException("the journal cannot be kept on close", status);
    }

    /// <summary>Pooling is off so that closing really closes the file: an unreadable one is renamed right after.</summary>
    public static string ConnectionString(string dataSource, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = dataSource, Mode = mode, Pooling = false }.ToString();

    /// <summary>Writes each of <paramref name="keys"/> with its value in <paramref name="values"/>, all in one commit:
    /// the file takes them all or none of them.</summary>
    /// <exception cref="SqliteException">The writes did not reach the file.</exception>
    public void Write(HashSet<string> keys, Dictionary<string, StoredValue> values)
    {
        if (keys.Count == 1)
        {
            foreach (var key in keys)
                Write(key, values[key]);
            return;
        }
        begin.Execute();
        try
        {
            foreach (var key in keys)
                Write(key, values[key]);
            commit.Execute();
        }
        catch
        {
            // Some failures (a full disk among them) roll the transaction back by themselves; others leave it open.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                rollback.Execute();
            throw;
        }
    }

    private void Write(string key, in StoredValue value)
    {
        var upsert = upserts[(int)value.Kind];
        upsert.Bind(1, key);
        switch (value.Kind)
        {
            case StoredKind.Int:
                upsert.Bind(2, value.Int);
                break;
            // SQLite itself would store a NaN as NULL, so NULL it is, and the loader reads a NULL float back as NaN.
            case StoredKind.Float when float.IsNaN(value.Float):
                upsert.BindNull(2);
                break;
            case StoredKind.Float:
                upsert.Bind(2, (double)value.Float);
                break;
            default:
                upsert.Bind(2, value.Text!);
                break;
        }
        upsert.Execute();
    }

    public void Dispose()
    {
        foreach (var statement in (ReadOnlySpan<StoreStatement>)[.. upserts, begin, commit, rollback])
            statement.Dispose();
        connection.Dispose();
    }
}
