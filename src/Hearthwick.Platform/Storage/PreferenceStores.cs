using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform;

/// <summary>Opens the game's preference store for a data directory.</summary>
public static class PreferenceStores
{
    public const string FileName = "prefs.db";

    /// <summary>
    /// The SQLite store in <paramref name="dataDirectory"/>, or an in-memory one when no directory
    /// is given. Never throws: a broken file is moved aside and replaced, and a file that cannot be
    /// opened now (held by another program, or refused by the disk) gives a store that plays in
    /// memory, with a log line, and keeps trying the file (<see cref="PendingPreferenceStore"/>).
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
            return PendingPreferenceStore.Open(path, report);
        }
        catch (SqliteException e) when (PreferenceSchema.IsBusy(e))
        {
            var known = PreferenceSnapshot.Read(path);
            var from = known is null ? "in memory" : $"from a copy of its {known.Count} preferences";
            report($"The preference store {path} is held by another program ({e.Message}); the game plays on {from} and keeps trying to open it.");
            return new PendingPreferenceStore(path, report, busy: true, known);
        }
        catch (Exception e)
        {
            var folders = string.Join(" and ", PreferenceFileMover.SideFolders(path));
            var why = folders.Length == 0 ? e.Message : $"{e.Message}; {folders} is a folder where SQLite keeps a file of the store's own, and moving it away lets the game save";
            report($"The preference store {path} cannot be opened ({why}); the game plays on in memory and keeps trying to open it.");
            return new PendingPreferenceStore(path, report, busy: false);
        }
    }
}
