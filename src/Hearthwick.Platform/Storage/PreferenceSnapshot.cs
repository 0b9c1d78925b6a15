namespace Hearthwick.Platform;

/// <summary>
/// What a store another program holds says, read from a copy of it: the file is copied with any
/// journal beside it (which SQLite then plays back into the copy, as it would into the file), so a
/// returning player plays on from their own progress while the file itself stays locked, instead of
/// from a first run whose defaults would later be merged over that progress.
/// </summary>
internal static class PreferenceSnapshot
{
    private const int Tries = 3;

    // Where a rollback-journal database counts its commits, in its first page.
    private const int ChangeCounterAt = 24;

    /// <summary>The values of the file, or null when no copy of it can be read whole.</summary>
    public static Dictionary<string, PreferenceValue>? Read(string path)
    {
        for (var i = 0; i < Tries; i++)
        {
            DirectoryInfo? folder = null;
            try
            {
                folder = Directory.CreateTempSubdirectory("hearthwick-snapshot-");
                if (TryRead(path, Path.Combine(folder.FullName, PreferenceStores.FileName)) is { } values)
                    return values;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException || PreferenceSchema.IsUnreadable(e))
            {
            }
            finally
            {
                try
                {
                    folder?.Delete(recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }

        return null;
    }

    private static Dictionary<string, PreferenceValue>? TryRead(string path, string copy)
    {
        var before = ChangeCounter(path);
        File.Copy(path, copy);
        if (File.Exists(path + "-journal"))
            File.Copy(path + "-journal", copy + "-journal");
        // A commit while the copy was made could leave it torn between two states.
        if (ChangeCounter(path) != before || PreferenceSchema.Check(copy) is not null)
            return null;

        using var store = SqlitePreferenceStore.Open(copy, static _ => { });
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, value) in store.All())
            values[key] = value is string text ? PreferenceValue.Of(text) : PreferenceValue.Of((int)value);
        return values;
    }

    private static uint ChangeCounter(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        Span<byte> header = stackalloc byte[4];
        file.Position = ChangeCounterAt;
        return file.Read(header) == 4 ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header) : 0;
    }
}
