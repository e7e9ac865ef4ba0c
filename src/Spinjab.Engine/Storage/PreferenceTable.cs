using Microsoft.Data.Sqlite;

namespace Spinjab.Engine.Storage;

/// <summary>
/// The one table of the store file, <c>prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)</c>, kept in exactly
/// that shape because players and support staff read the file with ordinary SQLite tools.
/// </summary>
internal static class PreferenceTable
{
    public const string CreateSql = "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)";

    public static string KindName(StoredKind kind) => kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "text",
    };

    /// <summary>
    /// Checks that the file is sound and holds the table. A file with no tables at all is an empty store (a new or
    /// zero-length file, which is also what a first start killed before its first commit leaves), so it answers false.
    /// </summary>
    /// <exception cref="UnreadableStoreException">The file is damaged or is some other database.</exception>
    public static bool Verify(SqliteConnection connection)
    {
        var check = connection.Scalar("PRAGMA quick_check");
        if (check != "ok")
            throw new UnreadableStoreException($"the integrity check failed ({check})");
        if (connection.Scalar("SELECT count(*) FROM sqlite_schema") == "0")
            return false;

        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = command.ExecuteReader();
        string[] expected = ["key", "kind", "value"];
        var column = 0;
        var keyIsPrimary = false;
        while (reader.Read())
        {
            if (column == expected.Length || reader.GetString(0) != expected[column])
                throw new UnreadableStoreException("it has no table prefs (key, kind, value)");
            keyIsPrimary |= column == 0 && reader.GetInt64(1) == 1;
            column++;
        }
        if (column != expected.Length || !keyIsPrimary)
            throw new UnreadableStoreException("it has no table prefs (key, kind, value)");
        return true;
    }

    /// <summary>
    /// Reads every row into <paramref name="values"/>. A row of a kind this game does not know (one a later version
    /// might write) is left untouched in the file and its key listed in <paramref name="unknownKinds"/>: that keeps the
    /// rest of the progress, and the row is still there for whoever wrote it.
    /// </summary>
    /// <exception cref="UnreadableStoreException">A row of a known kind holds a value that is not of that kind.</exception>
    public static void Load(SqliteConnection connection, Dictionary<string, StoredValue> values, List<string> unknownKinds)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, typeof(key), typeof(value) FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(3) != "text")
                throw new UnreadableStoreException($"a row has a {reader.GetString(3)} key");
            var key = reader.GetString(0);
            var kind = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
            var type = reader.GetString(4);
            switch (kind)
            {
                case "int" when type == "integer" && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue:
                    values[key] = StoredValue.OfInt((int)reader.GetInt64(2));
                    break;
                case "float" when type is "real" or "integer" && FitsFloat(reader.GetDouble(2)):
                    values[key] = StoredValue.OfFloat((float)reader.GetDouble(2));
                    break;
                case "float" when type == "null":
                    // SQLite has no NaN: binding one stores NULL, so a NULL float is the NaN that was written.
                    values[key] = StoredValue.OfFloat(float.NaN);
                    break;
                case "text" when type == "text":
                    values[key] = StoredValue.OfText(reader.GetString(2));
                    break;
                case "int" or "float" or "text":
                    throw new UnreadableStoreException($"the {kind} row '{key}' holds a {type} value");
                default:
                    unknownKinds.Add(key);
                    break;
            }
        }
    }

    /// <summary>A finite value beyond the range of a float is not a float that was written.</summary>
    private static bool FitsFloat(double value) => float.IsFinite((float)value) || !double.IsFinite(value);
}
