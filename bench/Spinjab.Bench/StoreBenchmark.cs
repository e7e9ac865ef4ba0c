using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;

namespace Spinjab.Bench;

/// <summary>
/// The store's read and write costs, in microseconds. The write is set against a bare prepared INSERT OR REPLACE on a
/// second file in the same folder with the same pragmas, so the ratio shows what the store adds to SQLite's own cost
/// whatever the disk. Writes of the two are interleaved so that both see the same disk and the same noise.
/// </summary>
internal sealed class StoreBenchmark : IBenchmark
{
    private const int Keys = 64;
    private const int Writes = 5000;
    private const int ReadBatches = 2000;
    private const int ReadsPerBatch = 1000;

    public int Order => 20;

    public void Run(IDictionary<string, double> figures)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"spinjab-store-bench-{Guid.NewGuid():N}");
        try
        {
            var keys = new string[Keys];
            for (var i = 0; i < Keys; i++)
                keys[i] = $"Knife_Unlock{i}";

            using var store = PreferenceStore.Open(folder, new Log(Log.StandardError));
            if (!store.IsPersistent)
                throw new InvalidOperationException($"the benchmark store did not open on disk: {string.Join(" ", store.Notices)}");
            using var bare = new SqliteConnection($"Data Source={Path.Combine(folder, "bare.db")};Pooling=False");
            using var bareWrite = BareUpsert(bare, out var bareKey, out var bareValue);

            var ours = new double[Writes];
            var theirs = new double[Writes];
            var writeBytes = 0L;
            for (var i = -Writes / 10; i < Writes; i++)
            {
                var key = keys[(i + Writes) % Keys];
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                store.SetInt(key, i);
                var middle = Stopwatch.GetTimestamp();
                if (i >= 0)
                    writeBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
                bareKey.Value = key;
                bareValue.Value = i;
                bareWrite.ExecuteNonQuery();
                var end = Stopwatch.GetTimestamp();
                if (i < 0)
                    continue;
                ours[i] = Microseconds(middle - start);
                theirs[i] = Microseconds(end - middle);
            }

            var reads = new double[ReadBatches];
            var sum = 0L;
            // A first pass lets the runtime settle its code for the loop, which is no cost of a read.
            for (var i = 0; i < ReadsPerBatch; i++)
                sum += store.GetInt(keys[i % Keys]);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var batch = 0; batch < ReadBatches; batch++)
            {
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < ReadsPerBatch; i++)
                    sum += store.GetInt(keys[i % Keys]);
                reads[batch] = Microseconds(Stopwatch.GetTimestamp() - start) / ReadsPerBatch;
            }
            var readBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            GC.KeepAlive(sum);

            Array.Sort(ours);
            Array.Sort(theirs);
            Array.Sort(reads);
            figures["storeReadUsP50"] = Percentile(reads, 0.50);
            figures["storeReadBytes"] = readBytes;
            figures["storeWriteUsP50"] = Percentile(ours, 0.50);
            figures["storeWriteUsP99"] = Percentile(ours, 0.99);
            figures["storeWriteRatio"] = Percentile(ours, 0.50) / Percentile(theirs, 0.50);
            figures["storeWriteBytes"] = (double)writeBytes / Writes;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The yardstick: SQLite alone, on a table of the same shape with the same pragmas.</summary>
    private static SqliteCommand BareUpsert(SqliteConnection connection, out SqliteParameter key, out SqliteParameter value)
    {
        connection.Open();
        using (var setup = connection.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA wal_autocheckpoint=1; "
                + "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)";
            setup.ExecuteNonQuery();
        }
        var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, 'int', $value)";
        key = command.Parameters.Add("$key", SqliteType.Text);
        value = command.Parameters.Add("$value", SqliteType.Integer);
        command.Prepare();
        return command;
    }

    private static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    private static double Percentile(double[] sorted, double fraction) => sorted[(int)(fraction * (sorted.Length - 1))];
}
