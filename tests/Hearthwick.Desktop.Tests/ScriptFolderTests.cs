namespace Hearthwick.Desktop.Tests;

/// <summary>
/// Every script in scripts/ plays through headless on a fresh data directory: the walkthrough from
/// the splash as a new player meets it, each levelN script from the main menu with every level
/// unlocked. A script added to the folder is played here without another line of test.
/// </summary>
public sealed class ScriptFolderTests
{
    public static TheoryData<string> Scripts() => [.. Names()];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_of_the_scripts_folder_plays_through_on_a_fresh_installation(string name)
    {
        using var folder = new TempFolder();
        var levelScript = name.StartsWith("level", StringComparison.Ordinal);
        var environment = new Dictionary<string, string?> { ["HEARTHWICK_UNLOCK_LEVELS"] = levelScript ? "1" : "0" };
        string[] start = levelScript ? ["--scene", "MainMenu"] : [];
        var run = DesktopProcess.Run(environment, [.. start, "--headless", "--data-dir", folder.Path, "--script", Path.Combine(Folder(), name)]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[script] done", run.OutputLines);
        var unlocked = run.OutputLines.Any(line => line.StartsWith("[log] unlockLevels is on", StringComparison.Ordinal));
        Assert.Equal(levelScript, unlocked);
    }

    [Fact]
    public void The_scripts_folder_holds_the_walkthrough_and_the_first_level()
    {
        var names = Names();
        Assert.Contains("walkthrough.script", names);
        Assert.Contains("level0.script", names);
    }

    private static List<string> Names() =>
        [.. Directory.GetFiles(Folder(), "*.script").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    private static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "scripts");
            if (File.Exists(Path.Combine(candidate, "walkthrough.script")))
                return candidate;
        }

        throw new DirectoryNotFoundException("scripts/ is not above the test's directory.");
    }
}
