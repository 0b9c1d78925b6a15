namespace Hearthwick.Platform;

/// <summary>
/// Moves a broken preference file out of the way, keeping it for whoever wants to look, and keeps a
/// copy of a file SQLite is about to play a journal back into.
/// </summary>
internal static class PreferenceFileMover
{
    // SQLite's side files belong to the broken database; left behind, a stale journal could be
    // played back into the fresh file.
    private static readonly string[] SideFiles = ["-journal", "-wal", "-shm"];

    /// <summary>Renames the file to NAME.broken-STAMP (a unique name) and returns that name.</summary>
    public static string MoveAside(string path)
    {
        var aside = UniqueName(path, "broken");
        File.Move(path, aside);
        foreach (var suffix in SideFiles)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }

        return aside;
    }

    /// <summary>
    /// When a journal, WAL or shared-memory file lies beside the store, copies the store and them to
    /// NAME.before-open-STAMP (a unique name) and returns that name, else null. Opening plays a hot
    /// journal back into the store, and one left by another database ruins it: the copy is what the
    /// player's file was.
    /// </summary>
    public static string? CopyBeforeOpen(string path)
    {
        if (!File.Exists(path) || !Array.Exists(SideFiles, suffix => File.Exists(path + suffix)))
            return null;
        var copy = UniqueName(path, "before-open");
        try
        {
            File.Copy(path, copy);
            foreach (var suffix in SideFiles)
            {
                if (File.Exists(path + suffix))
                    File.Copy(path + suffix, copy + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without its copy the store is not opened at all (the game plays on in memory and tries again).
            Forget(copy);
            throw;
        }

        return copy;
    }

    /// <summary>Removes a copy made before opening, with its side files.</summary>
    public static void Forget(string copy)
    {
        foreach (var suffix in (string[])["", .. SideFiles])
        {
            try
            {
                File.Delete(copy + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Whether the store is still byte for byte what the copy made before opening holds.</summary>
    public static bool Unchanged(string path, string copy)
    {
        try
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(File.ReadAllBytes(copy));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The side paths of the store that are folders, where SQLite needs a file of its own.</summary>
    public static IEnumerable<string> SideFolders(string path) => SideFiles.Select(suffix => path + suffix).Where(Directory.Exists);

    private static string UniqueName(string path, string kind)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var name = $"{path}.{kind}-{stamp}";
        for (var n = 2; File.Exists(name); n++)
            name = $"{path}.{kind}-{stamp}-{n}";
        return name;
    }
}
