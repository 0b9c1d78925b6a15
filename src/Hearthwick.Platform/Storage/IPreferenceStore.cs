namespace Hearthwick.Platform;

/// <summary>
/// The game's persistent integers and texts by key. Every write is kept at once, or, inside a
/// batch, together with the batch's other writes when it is committed.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Every key with its value (an int or a string), in key order.</summary>
    IReadOnlyList<KeyValuePair<string, object>> All();

    /// <summary>
    /// False while values the game holds have not reached the disk (it refused them, or the store
    /// lives in memory for want of one); the store keeps trying.
    /// </summary>
    bool IsSaved => true;

    /// <summary>
    /// True while the store waits, for a few seconds at start, for a file another program holds:
    /// what it reads now may not be the player's progress yet.
    /// </summary>
    bool IsOpening => false;

    /// <summary>Whether a batch is open.</summary>
    bool InBatch => false;

    /// <summary>
    /// Opens a batch, or joins the open one: the writes until <see cref="CommitBatch"/> reach the
    /// disk together, in one transaction, or not at all. Reads see them at once.
    /// </summary>
    void BeginBatch()
    {
    }

    /// <summary>Commits the open batch; nothing when none is open.</summary>
    void CommitBatch()
    {
    }

    /// <summary>
    /// Called by the game after every frame, with its real clock in seconds: commits a batch left
    /// open and, now and then, tries again the writes the disk refused.
    /// </summary>
    void EndFrame(double realSeconds)
    {
    }
}
