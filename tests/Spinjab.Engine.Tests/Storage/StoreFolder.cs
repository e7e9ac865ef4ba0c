using Microsoft.Data.Sqlite;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;

namespace Spinjab.Engine.Tests.Storage;

/// <summary>A fresh temporary data folder, with what store tests do to it: open stores, look inside the file, lock it.</summary>
public sealed class StoreFolder : IDisposable
{
    private readonly List<string> locked = [];

    public StoreFolder()
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "spinjab-store-tests", Guid.NewGuid().ToString("N"));
        Path = System.IO.Path.Combine(Root, "data");
        Directory.CreateDirectory(Path);
    }

    /// <summary>Holds the data folder, so a test can put things beside it.</summary>
    public string Root { get; }

    public string Path { get; }

    public string FilePath => System.IO.Path.Combine(Path, PreferenceStore.FileName);

    public Log Log { get; } = new();

    public PreferenceStore Open() => PreferenceStore.Open(Path, Log);

    public IReadOnlyList<LogEntry> Warnings => Log.Entries.Where(e => e.Level != LogLevel.Info).ToList();

    public string[] FileNames() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order().ToArray()!;

    /// <summary>Runs SQL on the store file the way a support tool would, outside the store.</summary>
    public List<object?[]> Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (var i = 0; i < row.Length; i++)
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Makes a folder or file unwritable until the fixture is disposed.</summary>
    public void Lock(string path)
    {
        WriteProtection.Lock(path);
        locked.Add(path);
    }

    public void Unlock(string path)
    {
        WriteProtection.Unlock(path);
        locked.Remove(path);
    }

    public void Dispose()
    {
        foreach (var path in locked)
            WriteProtection.Unlock(path);
        Directory.Delete(Root, recursive: true);
    }
}
