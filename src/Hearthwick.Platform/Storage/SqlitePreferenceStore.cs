using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform;

/// <summary>
/// The preference store kept in a SQLite file (prefs.db in the data directory). A write outside a
/// batch is its own transaction, committed before the call returns, so a crash loses nothing
/// already written; a batch's writes reach the file in one transaction when it is committed.
/// Reads come from the copy loaded at open and kept up by this store's writes, so the coin bar can
/// read every frame without touching the file. Writing an integer under a key that held a text
/// replaces the text (and the other way round); reading the other kind gives the default.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>How often writes the disk refused are tried again while nothing new is written, seconds.</summary>
    public const double RetryInterval = 1.0;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly PreferenceWriter writer;
    private readonly Action<string> report;

    // Keys whose value in memory is not on disk yet, in the order they changed.
    private readonly List<string> changedOrder = [];
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, PreferenceValue?>> saving = [];
    private bool failing;
    private double lastAttempt;

    private SqlitePreferenceStore(string path, SqliteConnection connection, Action<string> report)
    {
        Path = path;
        this.connection = connection;
        this.report = report;
        Load();
        writer = new PreferenceWriter(connection.Handle!);
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    public bool IsSaved => !failing;

    public bool InBatch { get; private set; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it when missing. A file that cannot be
    /// read as the game's own store, for whatever reason, is moved aside (its name gets ".broken-"
    /// and a time stamp) and a fresh one is made; <paramref name="report"/> receives a line saying
    /// so. A journal beside the file, which the open plays back into it, may be another database's:
    /// the file is copied first (".before-open-" and a time stamp) and the copy removed once the
    /// file opens clean. Throws only when even a fresh file cannot be made, or the file is held by another
    /// program (see <see cref="PreferenceStores.Open(string?, GameLog)"/>, which never throws).
    /// </summary>
    public static SqlitePreferenceStore Open(string path, Action<string> report)
    {
        var copy = PreferenceFileMover.CopyBeforeOpen(path);
        SqlitePreferenceStore? store = null;
        string? aside = null;
        try
        {
            var problem = PreferenceSchema.Check(path);
            if (problem is null)
            {
                try
                {
                    store = OpenChecked(path, report);
                    return store;
                }
                catch (Exception e) when (PreferenceSchema.IsUnreadable(e))
                {
                    problem = e.Message;
                }
            }

            aside = PreferenceFileMover.MoveAside(path);
            var before = copy is null ? "" : $" (the file as it was before the game opened it is kept as {copy})";
            report($"The preference file {path} is not a readable store ({problem}); it was moved to {aside}{before} and the game starts with fresh progress.");
            store = OpenChecked(path, report);
            return store;
        }
        finally
        {
            // The copy goes after a clean open, or when opening changed nothing; otherwise it is the player's file.
            if (copy is not null && aside is null)
            {
                if (store is not null || PreferenceFileMover.Unchanged(path, copy))
                    PreferenceFileMover.Forget(copy);
                else
                    report($"The preference file {path} may have been changed by a failed open; the file as it was before is kept as {copy}.");
            }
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
        Changed(key);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = PreferenceValue.Of(value);
        Changed(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
            Changed(key);
    }

    public IReadOnlyList<KeyValuePair<string, object>> All()
    {
        var all = new List<KeyValuePair<string, object>>(values.Count);
        foreach (var (key, value) in values)
            all.Add(new KeyValuePair<string, object>(key, value.Boxed));
        all.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    public void BeginBatch() => InBatch = true;

    public void CommitBatch()
    {
        if (!InBatch)
            return;
        InBatch = false;
        Save();
    }

    public void EndFrame(double realSeconds)
    {
        if (InBatch)
        {
            CommitBatch();
            lastAttempt = realSeconds;
        }
        else if (changed.Count > 0 && realSeconds - lastAttempt >= RetryInterval)
        {
            lastAttempt = realSeconds;
            Save();
        }
    }

    /// <summary>Writes what a run played in memory before this file opened (null for a deleted key), in one transaction.</summary>
    internal void Merge(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> writes)
    {
        BeginBatch();
        foreach (var (key, value) in writes)
        {
            if (value is not { } given)
            {
                DeleteKey(key);
                continue;
            }

            values[key] = given;
            Changed(key);
        }

        CommitBatch();
    }

    public void Dispose()
    {
        // A last try for values a busy or full disk refused earlier.
        InBatch = false;
        Save();
        if (changed.Count > 0)
            report($"The preferences {string.Join(", ", changedOrder)} could not be saved to {Path}; they are lost when the game closes.");
        writer.Dispose();
        connection.Dispose();
    }

    private static SqlitePreferenceStore OpenChecked(string path, Action<string> report)
    {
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

    private void Load()
    {
        using var read = connection.CreateCommand();
        read.CommandText = PreferenceSchema.ReadAll;
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
                throw new InvalidOperationException("a preference has no key");
            var key = reader.GetString(0);
            if (!reader.IsDBNull(2))
                values[key] = PreferenceValue.Of(reader.GetString(2));
            else if (!reader.IsDBNull(1) && reader.GetInt64(1) is var number and >= int.MinValue and <= int.MaxValue)
                values[key] = PreferenceValue.Of((int)number);
            else
                report($"The preference '{LogText.Escape(key)}' holds no integer or text the game can read; it reads as missing.");
        }
    }

    private void Changed(string key)
    {
        if (changed.Add(key))
            changedOrder.Add(key);
        if (!InBatch)
            Save();
    }

    // The game has already taken the value (it reads from memory), so a refused write costs only
    // its persistence until a later save gets through: every key that missed the file goes again
    // with the next save, in the same transaction, so a moment of a locked or full disk loses no
    // progress and the file always holds the state of some moment of play. One line says saving
    // failed and one that it works again, rather than one per frame of a failing disk.
    private void Save()
    {
        if (changed.Count == 0)
            return;
        saving.Clear();
        foreach (var key in changedOrder)
            saving.Add(new(key, values.TryGetValue(key, out var value) ? value : null));
        if (!writer.Save(saving, out var problem))
        {
            if (!failing)
                report($"The preference '{LogText.Escape(changedOrder[^1])}' could not be saved to {Path} ({problem}); the game keeps it and tries again.");
            failing = true;
            return;
        }

        changed.Clear();
        changedOrder.Clear();
        if (failing)
            report($"The preferences are saved to {Path} again.");
        failing = false;
    }
}
