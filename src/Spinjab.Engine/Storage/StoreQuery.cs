using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Spinjab.Engine.Storage;

/// <summary>
/// One read-only statement on the store's connection, stepped through SQLite itself. Opening the store reads every row
/// while the player waits, and the data reader's checks and boxing per value cost several times SQLite's own reading;
/// errors still come as the same <see cref="SqliteException"/>, so a damaged file is told apart as before.
/// </summary>
internal sealed class StoreQuery : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly sqlite3_stmt statement;

    public StoreQuery(SqliteConnection connection, string sql)
    {
        this.connection = connection;
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(connection.Handle, sql, out statement), connection.Handle);
    }

    /// <summary>Moves to the next row; false after the last.</summary>
    public bool Read()
    {
        var status = raw.sqlite3_step(statement);
        if (status == raw.SQLITE_ROW)
            return true;
        if (status != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(status, connection.Handle);
        return false;
    }

    /// <summary>The value's type, one of SQLite's SQLITE_INTEGER … SQLITE_NULL; meaningful only before the value is read
    /// as another type, which converts it.</summary>
    public int Type(int column) => raw.sqlite3_column_type(statement, column);

    /// <summary>A type of <see cref="Type"/> as SQLite's own typeof() names it.</summary>
    public static string TypeName(int type) => type switch
    {
        raw.SQLITE_INTEGER => "integer",
        raw.SQLITE_FLOAT => "real",
        raw.SQLITE_TEXT => "text",
        raw.SQLITE_BLOB => "blob",
        _ => "null",
    };

    /// <summary>The value as text, as SQLite converts it ("" for NULL).</summary>
    public string Text(int column) => raw.sqlite3_column_text(statement, column).utf8_to_string() ?? "";

    /// <summary>The value's bytes as SQLite holds them (UTF-8 for text), valid until the next row.</summary>
    public ReadOnlySpan<byte> Bytes(int column) => raw.sqlite3_column_blob(statement, column);

    public long Integer(int column) => raw.sqlite3_column_int64(statement, column);

    public double Real(int column) => raw.sqlite3_column_double(statement, column);

    public void Dispose() => statement.Dispose();
}
