using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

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

        using var columns = new StoreStatement(connection, "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid");
        string[] expected = ["key", "kind", "value"];
        var column = 0;
        var keyIsPrimary = false;
        while (columns.Read())
        {
            if (column == expected.Length || columns.Text(0) != expected[column])
                throw new UnreadableStoreException("it has no table prefs (key, kind, value)");
            keyIsPrimary |= column == 0 && columns.Integer(1) == 1;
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
        using var rows = new StoreStatement(connection, "SELECT key, kind, value FROM prefs");
        while (rows.Read())
        {
            // A column's type must be asked before its text: reading a value as text converts it.
            var keyType = rows.Type(0);
            var key = rows.Text(0);
            if (keyType != raw.SQLITE_TEXT)
            {
                skipped.Add(new SkippedRow(key, $"its key is {StoreStatement.TypeName(keyType)}, not text"));
                continue;
            }
            var kind = rows.Type(1) == raw.SQLITE_TEXT ? Kind(rows.Bytes(1)) : null;
            var type = rows.Type(2);
            if (Read(rows, kind, type) is { } value)
                values[key] = value;
            else
                skipped.Add(new SkippedRow(key, kind is "int" or "float" or "text" ? $"the {kind} row holds a {StoreStatement.TypeName(type)} value that is not one" : $"its kind '{kind}' is not one this game knows"));
        }
    }

    private static StoredValue? Read(StoreStatement rows, string? kind, int type) => kind switch
    {
        "int" when type == raw.SQLITE_INTEGER => IntOf(rows.Integer(2)),
        "int" when type == raw.SQLITE_FLOAT => IntOf(rows.Real(2)),
        "float" when type is raw.SQLITE_FLOAT or raw.SQLITE_INTEGER => FloatOf(rows.Real(2)),
        // SQLite has no NaN: binding one stores NULL, so a NULL float is the NaN that was written.
        "float" when type == raw.SQLITE_NULL => StoredValue.OfFloat(float.NaN),
        "text" when type == raw.SQLITE_TEXT => StoredValue.OfText(rows.Text(2)),
        _ => null,
    };

    /// <summary>The kind's name, without making a string of it for the kinds every row has.</summary>
    private static string Kind(ReadOnlySpan<byte> utf8) =>
        utf8.SequenceEqual("int"u8) ? "int"
        : utf8.SequenceEqual("float"u8) ? "float"
        : utf8.SequenceEqual("text"u8) ? "text"
        : Encoding.UTF8.GetString(utf8);

    private static StoredValue? IntOf(long value) => value is >= int.MinValue and <= int.MaxValue ? StoredValue.OfInt((int)value) : null;

    private static StoredValue? IntOf(double value) =>
        value == Math.Floor(value) && value is >= int.MinValue and <= int.MaxValue ? StoredValue.OfInt((int)value) : null;

    /// <summary>A finite value beyond the range of a float is not a float that was written.</summary>
    private static StoredValue? FloatOf(double value) =>
        float.IsFinite((float)value) || !double.IsFinite(value) ? StoredValue.OfFloat((float)value) : null;
}
