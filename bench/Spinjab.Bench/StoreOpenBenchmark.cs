using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Spinjab.Desktop;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;
using SQLitePCL;

namespace Spinjab.Bench;

/// <summary>
/// What opening the saved progress costs at start-up: the data folder's lock and the store's careful open (its checks,
/// the row-by-row forgiving read, the write-ahead journal), against a bare SQLite open that reads the same rows into
/// memory from a copy of the same file. The figures are medians of many opens of a save the size of a long-played game's.
/// </summary>
internal sealed class StoreOpenBenchmark : IBenchmark
{
    private const int Rounds = 31;
    private const int SavedRows = 300;

    public int Order => 25;

    public void Run(IDictionary<string, double> figures)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"spinjab-store-open-bench-{Guid.NewGuid():N}");
        try
        {
            using (var store = PreferenceStore.Open(folder, new Log()))
            {
                for (var i = 0; i < SavedRows; i++)
                    store.SetInt($"Knife_Unlock{i}", 1);
            }
            var bareFolder = Path.Combine(folder, "bare");
            Directory.CreateDirectory(bareFolder);
            var bareFile = Path.Combine(bareFolder, PreferenceStore.FileName);
            File.Copy(Path.Combine(folder, PreferenceStore.FileName), bareFile);

            var ours = new double[Rounds];
            var theirs = new double[Rounds];
            for (var round = -3; round < Rounds; round++)
            {
                var start = Stopwatch.GetTimestamp();
                var folderLock = DataFolderLock.Take(folder);
                var store = PreferenceStore.Open(folder, new Log());
                var middle = Stopwatch.GetTimestamp();
                var bare = BareOpen(bareFile);
                var end = Stopwatch.GetTimestamp();
                bare.Dispose();
                store.Dispose();
                folderLock.Dispose();
                if (round < 0)
                    continue;
                ours[round] = Microseconds(middle - start);
                theirs[round] = Microseconds(end - middle);
            }
            Array.Sort(ours);
            Array.Sort(theirs);
            figures["storeOpenUs"] = ours[Rounds / 2];
            figures["bareSqliteOpenUs"] = theirs[Rounds / 2];
            figures["storeOpenExtraUs"] = ours[Rounds / 2] - theirs[Rounds / 2];
            figures["storeOpenRatio"] = ours[Rounds / 2] / theirs[Rounds / 2];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The yardstick, the quickest plain program: SQLite's own calls open the file, turn on the same journal and
    /// read every row into memory, each value under its key, as any store must before the game asks for a value. The
    /// file is left open, as the store leaves its own: closing is not part of either's start.</summary>
    private static sqlite3 BareOpen(string file)
    {
        SqliteException.ThrowExceptionForRC(raw.sqlite3_open_v2(file, out var db, raw.SQLITE_OPEN_READWRITE, null), db);
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(db, "PRAGMA journal_mode=WAL"), db);
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(db, "SELECT key, value FROM prefs", out var rows), db);
        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        while (raw.sqlite3_step(rows) == raw.SQLITE_ROW)
            values[raw.sqlite3_column_text(rows, 0).utf8_to_string()] = raw.sqlite3_column_int64(rows, 1);
        rows.Dispose();
        GC.KeepAlive(values);
        return db;
    }

    private static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
