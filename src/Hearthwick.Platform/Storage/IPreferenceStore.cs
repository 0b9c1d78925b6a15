namespace Hearthwick.Platform;

/// <summary>The game's persistent integers and texts by key. Every write is kept at once.</summary>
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
}
