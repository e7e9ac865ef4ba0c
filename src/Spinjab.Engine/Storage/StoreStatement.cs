using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Spinjab.Engine.Storage;

/// <summary>
/// One prepared statement on the store's connection, run through SQLite itself rather than a data reader or command:
/// opening the store reads every row while the player waits, where the reader's checks and boxing per value cost several
/// times SQLite's own reading, and every save is made in play, where a command allocates a few hundred bytes each time
/// and binding a value through it boxes the value. Errors still come as the same <see cref="SqliteException"/>, so a
/// damaged file or a full disk is told apart as before.
/// </summary>
internal sealed class StoreStatement : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly sqlite3_stmt statement;

    public StoreStatement(SqliteConnection connection, string sql)
    {
        this.connection = connection;
        Check(raw.sqlite3_prepare_v2(connection.Handle, sql, out statement));
    }

    public void Bind(int parameter, long value) => Check(raw.sqlite3_bind_int64(statement, parameter, value));

    public void Bind(int parameter, double value) => Check(raw.sqlite3_bind_double(statement, parameter, value));

    /// <summary>SQLite takes the characters as they are and keeps its own copy, so no UTF-8 string is made.</summary>
    public void Bind(int parameter, string value) => Check(raw.sqlite3_bind_text16(statement, parameter, value.AsSpan()));

    public void BindNull(int parameter) => Check(raw.sqlite3_bind_null(statement, parameter));

    /// <summary>Runs a statement that answers no rows, and makes it ready to run again.</summary>
    public void Execute()
    {
        var status = raw.sqlite3_step(statement);
        try
        {
            if (status != raw.SQLITE_DONE)
                Check(status);
        }
        finally
        {
            // After the error is read: resetting a failed statement answers the error again, which is already thrown.
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>Moves to the next row; false after the last.</summary>
    public bool Read()
    {
        var status = raw.sqlite3_step(statement);
        if (status == raw.SQLITE_ROW)
            return true;
        if (status != raw.SQLITE_DONE)
            Check(status);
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

    private void Check(int status) => SqliteException.ThrowExceptionForRC(status, connection.Handle);

    public void Dispose() => statement.Dispose();
}
