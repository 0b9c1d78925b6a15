namespace Hearthwick.Desktop;

/// <summary>
/// Where the game keeps a player's progress, log and analytics: --data-dir when given, else where
/// each system keeps an application's data for its user ($XDG_DATA_HOME/hearthwick or
/// ~/.local/share/hearthwick on Linux, %APPDATA%\Hearthwick on Windows, ~/Library/Application
/// Support/Hearthwick on macOS). Always a folder of the player's own, never the program's folder, so
/// a newer install over an older one keeps the progress.
/// </summary>
internal static class DataDirectories
{
    public static HostSystem CurrentHost =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>The folder on this machine, or null with the reason for the player.</summary>
    public static string? Choose(string? given, out string problem) =>
        Choose(given, CurrentHost, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), out problem);

    /// <summary>
    /// The folder for that system, its environment and the user's home folder. A relative
    /// $XDG_DATA_HOME or %APPDATA% is not used (it would depend on where the game was started
    /// from); without a home folder to fall back on the player is asked for --data-dir.
    /// </summary>
    public static string? Choose(string? given, HostSystem host, Func<string, string?> environment, string? home, out string problem)
    {
        problem = "";
        if (!string.IsNullOrWhiteSpace(given))
            return Path.GetFullPath(given);
        var separator = host == HostSystem.Windows ? '\\' : '/';
        var own = host switch
        {
            HostSystem.Windows => environment("APPDATA"),
            HostSystem.Linux => environment("XDG_DATA_HOME"),
            _ => null,
        };
        if (IsRooted(own, host))
            return Join(separator, own!, host == HostSystem.Windows ? "Hearthwick" : "hearthwick");
        if (!IsRooted(home, host))
        {
            problem = "There is no home folder to keep progress in (" + (host == HostSystem.Windows ? "%APPDATA% and %USERPROFILE% are" : "HOME is") +
                " not set to a full path): start the game with --data-dir DIR.";
            return null;
        }

        return host switch
        {
            HostSystem.Windows => Join(separator, home!, "AppData", "Roaming", "Hearthwick"),
            HostSystem.MacOS => Join(separator, home!, "Library", "Application Support", "Hearthwick"),
            _ => Join(separator, home!, ".local", "share", "hearthwick"),
        };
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

    private static bool IsRooted(string? path, HostSystem host)
    {
        if (string.IsNullOrWhiteSpace(path))
            return false;
        if (host != HostSystem.Windows)
            return path[0] == '/';
        // C:\ or C:/, or a network share \\server\share.
        return (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal);
    }

    private static string Join(char separator, string first, params string[] rest)
    {
        var path = first.TrimEnd('/', separator);
        foreach (var part in rest)
            path += separator + part;
        return path;
    }
}
