using Microsoft.Data.Sqlite;

namespace Spinjab.Engine.Storage;

internal static class SqliteConnectionExtensions
{
    /// <summary>Runs one statement and answers its first value as text ("" for none or NULL).</summary>
    public static string Scalar(this SqliteConnection connection, string sql)
    {
        using var query = new StoreStatement(connection, sql);
        return query.Read() ? query.Text(0) : "";
    }
}
