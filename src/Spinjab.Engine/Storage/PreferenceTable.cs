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
    /// Reads every row into <paramref name="values"/>. A row the game cannot use is left untouched in the file and its
    /// key listed in <paramref name="skipped"/> with the reason: a row of a kind this game does not know (one a later
    /// version might write), a value that does not fit its kind (text in an int row, an int beyond 32 bits), a key that
    /// is not text. One bad row costs only itself; the rest of the progress is read. A whole number in a float row, or
    /// a float row's whole value in an int row, reads as that number.
    /// </summary>
    public static void Load(SqliteConnection connection, Dictionary<string, StoredValue> values, List<SkippedRow> skipped)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, typeof(key), typeof(value) FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? "" : Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            if (reader.GetString(3) != "text")
            {
                skipped.Add(new SkippedRow(key, $"its key is {reader.GetString(3)}, not text"));
                continue;
            }
            var kind = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
            var type = reader.GetString(4);
            if (Read(reader, kind, type) is { } value)
                values[key] = value;
            else
                skipped.Add(new SkippedRow(key, kind is "int" or "float" or "text" ? $"the {kind} row holds a {type} value that is not one" : $"its kind '{kind}' is not one this game knows"));
        }
    }

    private static StoredValue? Read(SqliteDataReader reader, string? kind, string type) => kind switch
    {
        "int" when type == "integer" && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue => StoredValue.OfInt((int)reader.GetInt64(2)),
        "int" when type == "real" && IsWholeInt(reader.GetDouble(2)) => StoredValue.OfInt((int)reader.GetDouble(2)),
        "float" when type is "real" or "integer" && FitsFloat(reader.GetDouble(2)) => StoredValue.OfFloat((float)reader.GetDouble(2)),
        // SQLite has no NaN: binding one stores NULL, so a NULL float is the NaN that was written.
        "float" when type == "null" => StoredValue.OfFloat(float.NaN),
        "text" when type == "text" => StoredValue.OfText(reader.GetString(2)),
        _ => null,
    };

    private static bool IsWholeInt(double value) => value == Math.Floor(value) && value is >= int.MinValue and <= int.MaxValue;
    /// <summary>A finite value beyond the range of a float is not a float that was written.</summary>
    private static bool FitsFloat(double value) => float.IsFinite((float)value) || !double.IsFinite(value);
}
