/*
 * Checks which folder the game keeps a player's files in. The table and the refusal cases call
 * DataDirectories.Choose in this process with a made-up system, environment and home, so the paths
 * of all three systems are checked whichever one runs the tests. Environment turns a case's text
 * into the lookup function that Choose reads variables through. The last test starts the built
 * program instead and looks for prefs.db on disk.
 */
namespace Hearthwick.Desktop.Tests;

public sealed class DataDirectoriesTests
{
    /// <summary>
    /// A variable counts only when it holds an absolute path: "XDG_DATA_HOME=data" falls back to
    /// the home folder, and on Windows so do "C:" and "1:\Roaming", while "E:\" and a "\\server"
    /// path are accepted. A trailing separator is not doubled when the game's folder is added. A
    /// --data-dir value comes back exactly as typed, even with its trailing slash, and needs no
    /// home.
    /// </summary>
    public static TheoryData<HostSystem, string, string?, string?, string> Folders => new()
    {
        // system, environment, home, --data-dir, the folder chosen
        { HostSystem.Linux, "XDG_DATA_HOME=/home/ann/data", "/home/ann", null, "/home/ann/data/hearthwick" },
        { HostSystem.Linux, "XDG_DATA_HOME=/home/ann/data/", "/home/ann", null, "/home/ann/data/hearthwick" },
        { HostSystem.Linux, "", "/home/ann", null, "/home/ann/.local/share/hearthwick" },
        { HostSystem.Linux, "XDG_DATA_HOME=data", "/home/ann", null, "/home/ann/.local/share/hearthwick" },
        { HostSystem.Linux, "XDG_DATA_HOME= ", "/home/ann", null, "/home/ann/.local/share/hearthwick" },
        { HostSystem.Linux, "APPDATA=/home/ann/appdata", "/home/ann", null, "/home/ann/.local/share/hearthwick" },
        { HostSystem.Windows, @"APPDATA=C:\Users\Ann\AppData\Roaming", @"C:\Users\Ann", null, @"C:\Users\Ann\AppData\Roaming\Hearthwick" },
        { HostSystem.Windows, @"APPDATA=\\home-server\ann\Roaming", @"C:\Users\Ann", null, @"\\home-server\ann\Roaming\Hearthwick" },
        { HostSystem.Windows, "APPDATA=Roaming", @"C:\Users\Ann", null, @"C:\Users\Ann\AppData\Roaming\Hearthwick" },
        { HostSystem.Windows, @"APPDATA=My\Roaming", @"C:\Users\Ann", null, @"C:\Users\Ann\AppData\Roaming\Hearthwick" },
        { HostSystem.Windows, "APPDATA=C:", @"C:\Users\Ann", null, @"C:\Users\Ann\AppData\Roaming\Hearthwick" },
        { HostSystem.Windows, @"APPDATA=1:\Roaming", @"C:\Users\Ann", null, @"C:\Users\Ann\AppData\Roaming\Hearthwick" },
        { HostSystem.Windows, @"APPDATA=E:\", @"C:\Users\Ann", null, @"E:\Hearthwick" },
        { HostSystem.Windows, "", @"D:\Ann", null, @"D:\Ann\AppData\Roaming\Hearthwick" },
        { HostSystem.Windows, "XDG_DATA_HOME=/somewhere", @"C:\Users\Ann", null, @"C:\Users\Ann\AppData\Roaming\Hearthwick" },
        { HostSystem.MacOS, "", "/Users/ann", null, "/Users/ann/Library/Application Support/Hearthwick" },
        { HostSystem.MacOS, "XDG_DATA_HOME=/Users/ann/data", "/Users/ann", null, "/Users/ann/Library/Application Support/Hearthwick" },
        { HostSystem.Linux, "XDG_DATA_HOME=/home/ann/data", "/home/ann", "/tmp/hearthwick-test", "/tmp/hearthwick-test" },
        { HostSystem.MacOS, "", "/Users/ann", "/tmp/hearthwick-test/", "/tmp/hearthwick-test/" },
        { HostSystem.Linux, "", null, "/tmp/hearthwick-test", "/tmp/hearthwick-test" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Progress_is_kept_where_each_system_keeps_a_players_files_and_data_dir_wins(HostSystem host, string environment, string? home, string? given, string expected)
    {
        var folder = DataDirectories.Choose(given, host, Environment(environment), home, out var problem);

        Assert.Equal(expected, folder);
        // Success is marked by an empty message, not a null one.
        Assert.Equal("", problem);
    }

    /// <summary>
    /// A relative home such as "ann" counts as not set, and the relative "share" cannot stand in
    /// for it, since either would depend on the current folder.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Linux, "", null, "HOME is not set")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME=share", "", "HOME is not set")]
    [InlineData(HostSystem.MacOS, "", "ann", "HOME is not set")]
    [InlineData(HostSystem.Windows, "APPDATA=", "", "%APPDATA% and %USERPROFILE% are not set")]
    public void Without_a_home_folder_the_player_is_asked_for_a_data_dir_rather_than_given_the_current_folder(HostSystem host, string environment, string? home, string missing)
    {
        var folder = DataDirectories.Choose(null, host, Environment(environment), home, out var problem);

        Assert.Null(folder);
        Assert.Contains(missing, problem);
        Assert.Contains("start the game with --data-dir DIR", problem);
    }

    [Fact]
    public void A_run_without_data_dir_keeps_its_files_under_the_home_folder_and_not_beside_the_program()
    {
        using var home = new TempFolder();
        // The child process inherits the tests' environment, so XDG_DATA_HOME is blanked as well;
        // a value set on the developer's machine would otherwise lead the files out of the
        // temporary home.
        var environment = new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = "" };
        var run = DesktopProcess.Run(environment, "--headless", "--scene", "MainMenu", "--script", home.Script("frames 2\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var expected = OperatingSystem.IsMacOS() ? Path.Combine(home.Path, "Library", "Application Support", "Hearthwick") : Path.Combine(home.Path, ".local", "share", "hearthwick");
        Assert.True(File.Exists(Path.Combine(expected, "prefs.db")), run.ToString());
        // DesktopProcess starts the program with this folder as its working directory, so a
        // relative data folder would show up here.
        Assert.False(File.Exists(Path.Combine(AppContext.BaseDirectory, "prefs.db")));
    }

    private static Func<string, string?> Environment(string text)
    {
        // Takes "NAME=value" pairs separated by semicolons. Splitting at the first '=' alone lets
        // a value contain one, and "APPDATA=" gives an empty value rather than a missing variable.
        // A pair without '=' or a repeated name throws.
        var pairs = text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => (string?)pair[1]);
        return name => pairs.GetValueOrDefault(name);
    }
}
