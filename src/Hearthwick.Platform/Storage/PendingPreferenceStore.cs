using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform;

/// <summary>
/// The store of a run whose file could not be opened at start (another program holds it, or the
/// disk refuses it). Play goes on in memory with the notice showing while the file is tried again
/// off the frame, every <see cref="SqlitePreferenceStore.RetryInterval"/> seconds; once it opens,
/// what play wrote meanwhile is written into it, the keys it holds that play never wrote are kept
/// and read from then on, and this store passes everything to the file's own.
/// </summary>
public sealed class PendingPreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>How long, real seconds from the start, a file that is only busy counts as still opening (see <see cref="IsOpening"/>).</summary>
    public const double OpeningPatience = 5.0;

    private readonly string path;
    private readonly Relay relay;
    private readonly Stopwatch since = Stopwatch.StartNew();
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    // What play wrote before the file opened (null for a deleted key), in the order of first writes.
    private readonly Dictionary<string, PreferenceValue?> written = new(StringComparer.Ordinal);
    private readonly List<string> writtenOrder = [];
    private SqlitePreferenceStore? file;
    private Task<Attempt>? attempt;
    private double lastAttempt;
    private bool busy;

    /// <param name="path">The store's file.</param>
    /// <param name="report">Receives the store's lines, always on the game's thread.</param>
    /// <param name="busy">Whether the first try found the file held by another program.</param>
    /// <param name="known">What a copy of the file held, when one could be read: play starts from it.</param>
    internal PendingPreferenceStore(string path, Action<string> report, bool busy, IReadOnlyDictionary<string, PreferenceValue>? known = null)
    {
        this.path = path;
        relay = new Relay(report);
        this.busy = busy;
        if (known is not null)
        {
            foreach (var (key, value) in known)
                values[key] = value;
        }
    }

    /// <summary>How long a busy file counts as opening; shorter in tests.</summary>
    internal TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(OpeningPatience);

    /// <summary>Whether the file has opened and this store now passes everything to it.</summary>
    public bool IsOpen => file is not null;

    public bool IsSaved => file?.IsSaved ?? false;

    public bool IsOpening => file is null && busy && since.Elapsed < Patience;

    public bool InBatch => file?.InBatch ?? inBatch;

    private bool inBatch;

    /// <summary>One try at the file: the store, or the failure, with the lines the opening said.</summary>
    internal static SqlitePreferenceStore Open(string path, Action<string> report)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        return SqlitePreferenceStore.Open(path, report);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (file is not null)
            return file.GetInt(key, defaultValue);
        return values.TryGetValue(key, out var value) && !value.IsText ? value.Number : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (file is not null)
            return file.GetString(key, defaultValue);
        return values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;
    }

    public bool HasKey(string key) => file?.HasKey(key) ?? values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (file is not null)
        {
            file.DeleteKey(key);
            return;
        }

        // Kept even for a key play never held: the file may hold it, and the player meant it gone.
        values.Remove(key);
        Wrote(key, null);
    }

    public IReadOnlyList<KeyValuePair<string, object>> All()
    {
        if (file is not null)
            return file.All();
        var all = new List<KeyValuePair<string, object>>(values.Count);
        foreach (var (key, value) in values)
            all.Add(new(key, value.Boxed));
        all.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    public void BeginBatch()
    {
        if (file is not null)
            file.BeginBatch();
        else
            inBatch = true;
    }

    public void CommitBatch()
    {
        if (file is not null)
            file.CommitBatch();
        else
            inBatch = false;
    }

    public void EndFrame(double realSeconds)
    {
        if (file is not null)
        {
            file.EndFrame(realSeconds);
            return;
        }

        // A batch never outlives its frame, so play's writes reach the file whole, at a frame's end.
        inBatch = false;
        if (attempt is { IsCompleted: true } done)
        {
            attempt = null;
            Take(done.Result);
        }
        else if (attempt is null && realSeconds - lastAttempt >= SqlitePreferenceStore.RetryInterval)
        {
            lastAttempt = realSeconds;
            attempt = Task.Run(() => Try(path, relay));
        }
    }

    public void Dispose()
    {
        if (file is null)
        {
            // The try on its way, else one last one, for what play wrote.
            if (attempt is not null)
                Take(attempt.Result);
            if (file is null && written.Count > 0)
                Take(Try(path, relay));
        }

        if (file is not null)
            file.Dispose();
        else if (written.Count > 0)
            relay.Say($"The preferences {LogText.Shorten(string.Join(", ", writtenOrder))} could not be saved to {path}; they are lost when the game closes.");
    }

    private static Attempt Try(string path, Relay relay)
    {
        try
        {
            return new Attempt(Open(path, relay.Hold), null);
        }
        catch (Exception e)
        {
            return new Attempt(null, e);
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (file is not null)
        {
            if (value.Text is { } text)
                file.SetString(key, text);
            else
                file.SetInt(key, value.Number);
            return;
        }

        values[key] = value;
        Wrote(key, value);
    }

    private void Wrote(string key, PreferenceValue? value)
    {
        if (!written.ContainsKey(key))
            writtenOrder.Add(key);
        written[key] = value;
    }

    private void Take(Attempt result)
    {
        relay.Pass(opened: result.Store is not null);
        if (result.Store is not { } store)
        {
            busy = result.Failure is SqliteException e && PreferenceSchema.IsBusy(e);
            return;
        }

        var held = store.All().Count;
        var merged = new List<KeyValuePair<string, PreferenceValue?>>(writtenOrder.Count);
        foreach (var key in writtenOrder)
            merged.Add(new(key, written[key]));
        store.Merge(merged);
        file = store;
        var seconds = since.Elapsed.TotalSeconds;
        relay.Say(writtenOrder.Count == 0
            ? $"The preference store {path} opened after {seconds:0.0} s; nothing had been written meanwhile."
            : $"The preference store {path} opened after {seconds:0.0} s; the {writtenOrder.Count} preferences written meanwhile ({LogText.Shorten(string.Join(", ", writtenOrder))}) were merged into it, over the {held} it held, and every key it held that play did not write was kept.");
        values.Clear();
        written.Clear();
        writtenOrder.Clear();
    }

    private sealed record Attempt(SqlitePreferenceStore? Store, Exception? Failure);

    /// <summary>
    /// The lines of a try, which runs off the game's thread: held until the game's thread takes the
    /// try; once a store has opened, its later lines (said on the game's thread) go straight on.
    /// </summary>
    private sealed class Relay(Action<string> report)
    {
        private readonly Lock gate = new();
        private readonly List<string> held = [];
        private bool through;

        public void Hold(string line)
        {
            lock (gate)
            {
                if (!through)
                {
                    held.Add(line);
                    return;
                }
            }

            report(line);
        }

        /// <summary>Passes the held lines on; after an opened store, every later line goes straight through.</summary>
        public void Pass(bool opened)
        {
            string[] lines;
            lock (gate)
            {
                lines = [.. held];
                held.Clear();
                through = opened;
            }

            foreach (var line in lines)
                report(line);
        }

        public void Say(string line) => report(line);
    }
}
