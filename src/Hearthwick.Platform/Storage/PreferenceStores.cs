using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform;

/// <summary>Opens the game's preference store for a data directory.</summary>
public static class PreferenceStores
{
    public const string FileName = "prefs.db";

    /// <summary>
    /// The SQLite store in <paramref name="dataDirectory"/>, or an in-memory one when no directory
    /// is given. Never throws: a broken file is moved aside and replaced, and a directory that cannot
    /// hold a store at all gives an in-memory store with a log line, so the game still plays.
    /// </summary>
    public static IPreferenceStore Open(string? dataDirectory, GameLog log) => Open(dataDirectory, log.Write);

    /// <summary>
    /// As <see cref="Open(string?, GameLog)"/>, with its lines handed to <paramref name="report"/>: the
    /// desktop opens the store before the game (and its log) exists and writes them into the game's log.
    /// </summary>
    public static IPreferenceStore Open(string? dataDirectory, Action<string> report)
    {
        if (dataDirectory is null)
            return new MemoryPreferenceStore();

        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return SqlitePreferenceStore.Open(path, report);
        }
        catch (SqliteException e) when (PreferenceSchema.IsBusy(e))
        {
            report($"The preference store {path} is held by another program ({e.Message}); progress is kept for this run only.");
        }
        catch (Exception e)
        {
            report($"The preference store {path} cannot be opened ({e.Message}); progress is kept for this run only.");
        }

        // Nothing of this run reaches the disk, and the player is told so.
        return new MemoryPreferenceStore { IsSaved = false };
    }
}
