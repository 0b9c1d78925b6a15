namespace Hearthwick.Platform;

/// <summary>
/// A preference store that lives as long as the game object: for tests, and for a run whose data
/// directory cannot hold a store (then <see cref="IsSaved"/> is false, so the player is told).
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>False when this store stands in for a file that could not be opened.</summary>
    public bool IsSaved { get; init; } = true;

    public bool InBatch { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public IReadOnlyList<KeyValuePair<string, object>> All() => [.. values];

    public void BeginBatch() => InBatch = true;

    public void CommitBatch() => InBatch = false;

    public void EndFrame(double realSeconds) => InBatch = false;
}
