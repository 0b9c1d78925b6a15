using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform;

/// <summary>
/// The preference store kept in a SQLite file (prefs.db in the data directory). Every write is a
/// statement of its own, committed before the call returns, so a crash loses nothing already
/// written. Reads come from the copy loaded at open and kept up by this store's writes, so the
/// coin bar can read every frame without touching the file. Writing an integer under a key that
/// held a text replaces the text (and the other way round); reading the other kind gives the default.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly SqliteCommand writeInt;
    private readonly SqliteCommand writeText;
    private readonly SqliteCommand delete;
    private readonly Action<string> report;
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> saving = [];

    private SqlitePreferenceStore(string path, SqliteConnection connection, Action<string> report)
    {
        Path = path;
        this.connection = connection;
        this.report = report;
        writeInt = Prepare(PreferenceSchema.WriteInt, SqliteType.Integer);
        writeText = Prepare(PreferenceSchema.WriteText, SqliteType.Text);
        delete = Prepare(PreferenceSchema.Delete, null);
        Load();
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it when missing. A file that is not a
    /// readable store is moved aside (its name gets ".broken-" and a time stamp) and a fresh one
    /// is made; <paramref name="report"/> receives a line saying so. Throws only when even a fresh
    /// file cannot be made (see <see cref="PreferenceStores.Open(string?, GameLog)"/>, which never throws).
    /// </summary>
    public static SqlitePreferenceStore Open(string path, Action<string> report)
    {
        var problem = PreferenceSchema.Check(path);
        if (problem is not null)
        {
            var aside = PreferenceFileMover.MoveAside(path);
            report($"The preference file {path} is not a readable store ({problem}); it was moved to {aside} and the game starts with fresh progress.");
        }

        var connection = PreferenceSchema.Connect(path);
        try
        {
            PreferenceSchema.Create(connection);
            return new SqlitePreferenceStore(path, connection, report);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && !value.IsText ? value.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = PreferenceValue.Of(value);
        Run(writeInt, key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = PreferenceValue.Of(value);
        Run(writeText, key, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
            Run(delete, key, null);
    }

    public IReadOnlyList<KeyValuePair<string, object>> All()
    {
        var all = new List<KeyValuePair<string, object>>(values.Count);
        foreach (var (key, value) in values)
            all.Add(new KeyValuePair<string, object>(key, value.Boxed));
        all.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    public void Dispose()
    {
        // A last try for values a busy or full disk refused earlier.
        SaveUnsaved();
        if (unsaved.Count > 0)
            report($"The preferences {string.Join(", ", unsaved)} could not be saved to {Path}; they are lost when the game closes.");
        writeInt.Dispose();
        writeText.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, SqliteType? valueType)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        if (valueType is { } type)
            command.Parameters.Add("$value", type);
        return command;
    }

    private void Load()
    {
        using var read = connection.CreateCommand();
        read.CommandText = PreferenceSchema.ReadAll;
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (!reader.IsDBNull(2))
                values[key] = PreferenceValue.Of(reader.GetString(2));
            else if (!reader.IsDBNull(1) && reader.GetInt64(1) is var number and >= int.MinValue and <= int.MaxValue)
                values[key] = PreferenceValue.Of((int)number);
            else
                report($"The preference '{key}' holds no integer or text the game can read; it reads as missing.");
        }
    }

    // The game has already taken the value (it reads from memory), so a failed write costs only
    // its persistence until a later write gets through: the keys that missed the file are written
    // again then, so a moment of a locked or full disk loses no progress. One line says a write
    // failed rather than one per frame of a failing disk.
    private void Run(SqliteCommand command, string key, object? value)
    {
        var hadUnsaved = unsaved.Count > 0;
        if (!Execute(command, key, value, out var problem))
        {
            if (!hadUnsaved)
                report($"The preference '{key}' could not be saved to {Path} ({problem}); the game keeps it and tries again with the next save.");
            unsaved.Add(key);
            return;
        }

        unsaved.Remove(key);
        if (!hadUnsaved)
            return;
        SaveUnsaved();
        if (unsaved.Count == 0)
            report($"The preferences are saved to {Path} again.");
    }

    private void SaveUnsaved()
    {
        saving.Clear();
        saving.AddRange(unsaved);
        foreach (var key in saving)
        {
            var saved = values.TryGetValue(key, out var value)
                ? value.IsText ? Execute(writeText, key, value.Text, out _) : Execute(writeInt, key, value.Number, out _)
                : Execute(delete, key, null, out _);
            if (!saved)
                return;
            unsaved.Remove(key);
        }
    }

    private static bool Execute(SqliteCommand command, string key, object? value, out string problem)
    {
        try
        {
            command.Parameters[0].Value = key;
            if (command.Parameters.Count > 1)
                command.Parameters[1].Value = value;
            command.ExecuteNonQuery();
            problem = "";
            return true;
        }
        catch (SqliteException e)
        {
            problem = e.Message;
            return false;
        }
    }
}
