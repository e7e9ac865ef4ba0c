using Microsoft.Data.Sqlite;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>prefs.db of a data folder read as a support tool would, outside the game.</summary>
public static class StoreFile
{
    /// <summary>Every int row, by key.</summary>
    public static Dictionary<string, long> Ints(string dataFolder)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "prefs.db")};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var query = file.CreateCommand();
        query.CommandText = "SELECT key, value FROM prefs WHERE kind = 'int'";
        using var rows = query.ExecuteReader();
        var stored = new Dictionary<string, long>();
        while (rows.Read())
            stored[rows.GetString(0)] = rows.GetInt64(1);
        return stored;
    }
}
