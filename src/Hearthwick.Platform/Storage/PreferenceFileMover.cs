namespace Hearthwick.Platform;

/// <summary>Moves a broken preference file out of the way, keeping it for whoever wants to look.</summary>
internal static class PreferenceFileMover
{
    // SQLite's side files belong to the broken database; left behind, a stale journal could be
    // played back into the fresh file.
    private static readonly string[] SideFiles = ["-journal", "-wal", "-shm"];

    /// <summary>Renames the file to NAME.broken-STAMP (a unique name) and returns that name.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.broken-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.broken-{stamp}-{n}";

        File.Move(path, aside);
        foreach (var suffix in SideFiles)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }

        return aside;
    }
}
