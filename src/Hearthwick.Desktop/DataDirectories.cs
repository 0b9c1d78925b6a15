namespace Hearthwick.Desktop;

/// <summary>Where the game keeps its files: --data-dir, else $XDG_DATA_HOME/hearthwick, else ~/.local/share/hearthwick.</summary>
internal static class DataDirectories
{
    public static string Choose(string? given)
    {
        if (!string.IsNullOrWhiteSpace(given))
            return Path.GetFullPath(given);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "hearthwick");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "hearthwick");
    }

    /// <summary>Creates the directory; gives a message for the player when that is not possible.</summary>
    public static bool TryCreate(string path, out string problem)
    {
        try
        {
            Directory.CreateDirectory(path);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The data directory {path} cannot be created: {e.Message}";
            return false;
        }
    }
}
