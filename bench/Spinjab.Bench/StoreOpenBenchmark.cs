using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Spinjab.Desktop;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;

namespace Spinjab.Bench;

/// <summary>
/// What opening the saved progress costs at start-up: the data folder's lock and the store's careful open (its checks,
/// the row-by-row forgiving read, the write-ahead journal), against a bare SQLite open that reads the same rows on a
/// copy of the same file. The figures are medians of many opens of a save the size of a long-played game's.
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
                BareOpen(bareFile);
                var end = Stopwatch.GetTimestamp();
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
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The yardstick: open the file, turn on the same journal, read every row, close.</summary>
    private static void BareOpen(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL; SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var rows = 0;
        while (reader.Read())
            rows += reader.GetString(0).Length > 0 ? 1 : 0;
        GC.KeepAlive(rows);
    }

    private static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
