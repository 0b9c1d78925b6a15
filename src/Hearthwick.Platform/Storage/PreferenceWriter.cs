using SQLitePCL;

namespace Hearthwick.Platform;

/// <summary>
/// Writes changed preferences to the file in one transaction, straight through SQLite without
/// the data library's retry loop: a file locked by another program refuses at once (after a few
/// milliseconds at most), so a write never holds up a frame; the store keeps the values and
/// tries again later.
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    /// <summary>How long a write waits for another copy of the game to finish its own, milliseconds.</summary>
    public const int Patience = 3;

    private readonly sqlite3 db;
    private readonly sqlite3_stmt writeInt;
    private readonly sqlite3_stmt writeText;
    private readonly sqlite3_stmt delete;

    public PreferenceWriter(sqlite3 db)
    {
        this.db = db;
        raw.sqlite3_busy_timeout(db, Patience);
        writeInt = Prepare(PreferenceSchema.WriteInt);
        writeText = Prepare(PreferenceSchema.WriteText);
        delete = Prepare(PreferenceSchema.Delete);
    }

    /// <summary>Writes every change (a value, or null for a deleted key) or none; false with the reason when the file refused.</summary>
    public bool Save(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes, out string problem)
    {
        if (raw.sqlite3_exec(db, "BEGIN IMMEDIATE") != raw.SQLITE_OK)
        {
            problem = Message();
            return false;
        }

        foreach (var (key, value) in changes)
        {
            if (!Write(key, value))
            {
                problem = Message();
                raw.sqlite3_exec(db, "ROLLBACK");
                return false;
            }
        }

        if (raw.sqlite3_exec(db, "COMMIT") != raw.SQLITE_OK)
        {
            problem = Message();
            raw.sqlite3_exec(db, "ROLLBACK");
            return false;
        }

        problem = "";
        return true;
    }

    public void Dispose()
    {
        writeInt.Dispose();
        writeText.Dispose();
        delete.Dispose();
    }

    private bool Write(string key, PreferenceValue? value)
    {
        var statement = value is null ? delete : value.Value.IsText ? writeText : writeInt;
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        raw.sqlite3_bind_text(statement, 1, key);
        if (value is { IsText: true } text)
            raw.sqlite3_bind_text(statement, 2, text.Text!);
        else if (value is { } number)
            raw.sqlite3_bind_int64(statement, 2, number.Number);
        var result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return result == raw.SQLITE_DONE;
    }

    private sqlite3_stmt Prepare(string sql)
    {
        // The code says whether the file is broken or only busy, which decides whether it is set aside.
        var result = raw.sqlite3_prepare_v2(db, sql, out var statement);
        if (result != raw.SQLITE_OK)
            throw new Microsoft.Data.Sqlite.SqliteException(Message(), result);
        return statement;
    }

    private string Message() => raw.sqlite3_errmsg(db).utf8_to_string();
}
