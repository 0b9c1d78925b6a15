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

    /// <summary>How long opening waits for a lock another program holds, milliseconds, before this try gives up (the game plays on in memory and tries again).</summary>
    public const int OpenPatience = 250;

    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    // Columns of the game's own table: name, type, NOT NULL, part of the primary key.
    private static readonly (string Name, string Type, bool NotNull, bool Key)[] Columns =
        [("key", "TEXT", true, true), ("int_value", "INTEGER", false, false), ("text_value", "TEXT", false, false)];

    /// <summary>Whether a failure says the file is busy with another program rather than broken.</summary>
    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is SqliteBusy or SqliteLocked;

    /// <summary>
    /// Whether a failure says something about the file's content (it is not a store the game can
    /// read) rather than about the disk or another program: only then is a file moved aside.
    /// </summary>
    public static bool IsUnreadable(Exception e) => e switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode is 1 or 11 or 17 or 19 or 20 or 25 or 26,
        InvalidCastException or InvalidOperationException or FormatException or OverflowException => true,
        _ => false,
    };

    public static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        // No pooling: a closed store must let go of its file, so a broken one can be moved aside
        // and a test can reopen what it wrote. The data library's own wait for a lock (30 s by
        // default) is cut to its shortest; the first look at the file waits briefly itself.
        var text = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString();
        var connection = new SqliteConnection(text);
        connection.Open();
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, OpenPatience);
        var look = SQLitePCL.raw.sqlite3_exec(connection.Handle, "SELECT count(*) FROM sqlite_schema");
        if (look is SqliteBusy or SqliteLocked)
        {
            var message = SQLitePCL.raw.sqlite3_errmsg(connection.Handle).utf8_to_string();
            connection.Dispose();
            throw new SqliteException(message, look);
        }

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
            return CheckIntegrity(connection) ?? CheckObjects(connection) ?? CheckColumns(connection);
        }
        catch (SqliteException e) when (IsUnreadable(e))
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

    // The game's table is a plain, strict table with nothing attached that could refuse or change a write.
    private static string? CheckObjects(SqliteConnection connection)
    {
        var tables = new List<string>();
        string? ours = null;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, type, strict FROM pragma_table_list WHERE schema = 'main' AND name NOT LIKE 'sqlite_%'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var name = reader.IsDBNull(0) ? "" : reader.GetString(0);
                tables.Add(name);
                if (name != Table)
                    continue;
                var type = reader.IsDBNull(1) ? "" : reader.GetString(1);
                var strict = !reader.IsDBNull(2) && reader.GetInt64(2) == 1;
                ours = type == "table" && strict ? "" : $"its '{Table}' is a {(strict ? "" : "loose ")}{type} rather than the game's strict table";
            }
        }

        if (ours is null)
            return tables.Count == 0 ? null : $"it holds the tables {string.Join(", ", tables)} and not the game's";
        if (ours.Length > 0)
            return ours;

        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'trigger' AND tbl_name = $table";
            command.Parameters.AddWithValue("$table", Table);
            using var reader = command.ExecuteReader();
            if (reader.Read())
                return $"its table '{Table}' has the trigger '{(reader.IsDBNull(0) ? "" : reader.GetString(0))}'";
        }

        return null;
    }

    // A later version may add columns: the game reads and writes the three it knows and leaves the
    // others alone, so only the known ones must be as the game made them (the key alone the primary key).
    private static string? CheckColumns(SqliteConnection connection)
    {
        var found = new List<(string Name, string Type, bool NotNull, bool Key)>();
        var keyed = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info($table)";
            command.Parameters.AddWithValue("$table", Table);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) != 0, reader.GetInt64(3) == 1));
                if (reader.GetInt64(3) != 0)
                    keyed++;
            }
        }

        // No table at all is a store that was never written (or whose first write a crash undid).
        if (found.Count == 0)
            return null;
        var known = found.Where(c => Columns.Any(k => k.Name == c.Name)).OrderBy(c => Array.FindIndex(Columns, k => k.Name == c.Name));
        return known.SequenceEqual(Columns) && keyed == 1
            ? null
            : $"its table '{Table}' has the columns ({Describe(found)}) instead of ({Describe(Columns)})";
    }

    private static string Describe(IEnumerable<(string Name, string Type, bool NotNull, bool Key)> columns) =>
        string.Join(", ", columns.Select(c => $"{c.Name} {c.Type}{(c.NotNull ? " NOT NULL" : "")}{(c.Key ? " PRIMARY KEY" : "")}"));
}
