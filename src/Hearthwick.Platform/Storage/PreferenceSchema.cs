using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform;

/// <summary>The one table of the preference file, its statements, and the test of an existing file.</summary>
internal static class PreferenceSchema
{
    public const string Table = "prefs";

    public const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT) STRICT";

    public const string WriteInt =
        "INSERT INTO prefs (key, int_value, text_value) VALUES ($key, $value, NULL) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = NULL";

    public const string WriteText =
        "INSERT INTO prefs (key, int_value, text_value) VALUES ($key, NULL, $value) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = NULL, text_value = excluded.text_value";

    public const string Delete = "DELETE FROM prefs WHERE key = $key";

    public const string ReadAll = "SELECT key, int_value, text_value FROM prefs ORDER BY key";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] Columns = ["key", "int_value", "text_value"];

    public static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        // No pooling: a closed store must let go of its file, so a broken one can be moved aside
        // and a test can reopen what it wrote.
        var text = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();
        var connection = new SqliteConnection(text);
        connection.Open();
        return connection;
    }

    public static void Create(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = CreateTable;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Why the file at <paramref name="path"/> is not a store the game can read, or null when it is
    /// (or is missing or empty, which SQLite takes as a new database). A file that is merely busy or
    /// unreachable is not called broken: that throws, so a good file is never moved aside.
    /// </summary>
    public static string? Check(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return null;
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadWrite);
            return CheckIntegrity(connection) ?? CheckTables(connection);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
    }

    private static string? CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var line = reader.IsDBNull(0) ? "" : reader.GetString(0);
            if (line != "ok")
                return $"integrity check: {line}";
        }

        return null;
    }

    private static string? CheckTables(SqliteConnection connection)
    {
        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }

        if (!tables.Contains(Table))
            return tables.Count == 0 ? null : $"it holds the tables {string.Join(", ", tables)} and not the game's";

        var columns = new List<string>();
        var keyIsPrimary = false;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info($table)";
            command.Parameters.AddWithValue("$table", Table);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
                if (reader.GetString(0) == Columns[0] && reader.GetInt64(1) == 1)
                    keyIsPrimary = true;
            }
        }

        return columns.SequenceEqual(Columns) && keyIsPrimary
            ? null
            : $"its table '{Table}' has the columns ({string.Join(", ", columns)}) instead of ({string.Join(", ", Columns)})";
    }
}
