using Hearthwick.Platform;

namespace Hearthwick.Tests.Driver;

/// <summary>
/// A store that keeps, for every moment its values would reach the disk (a write outside a batch,
/// a committed batch), a copy of what the disk would hold: what a hard kill could leave behind.
/// </summary>
public sealed class CommitRecorder : IPreferenceStore
{
    private readonly MemoryPreferenceStore values = new();

    public List<IReadOnlyDictionary<string, object>> Commits { get; } = [];

    public bool InBatch { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public bool HasKey(string key) => values.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, object>> All() => values.All();

    public void SetInt(string key, int value)
    {
        values.SetInt(key, value);
        Written();
    }

    public void SetString(string key, string value)
    {
        values.SetString(key, value);
        Written();
    }

    public void DeleteKey(string key)
    {
        values.DeleteKey(key);
        Written();
    }

    public void BeginBatch() => InBatch = true;

    public void CommitBatch()
    {
        if (!InBatch)
            return;
        InBatch = false;
        Commits.Add(values.All().ToDictionary());
    }

    public void EndFrame(double realSeconds) => CommitBatch();

    private void Written()
    {
        if (!InBatch)
            Commits.Add(values.All().ToDictionary());
    }
}
