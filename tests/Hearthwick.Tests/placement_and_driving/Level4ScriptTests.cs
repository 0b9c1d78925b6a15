using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Placement;

public class Level4ScriptTests
{
    private static string ScriptPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "scripts", "level4.script");
            if (File.Exists(candidate))
                return candidate;
        }

        throw new FileNotFoundException("scripts/level4.script is not above the test's directory.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_level_4_script_tidies_the_playroom_from_the_level_menu_to_the_next_level_with_or_without_the_rating_prompt(int streak)
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt("WinStreak", streak);
        // The level menu's unlock switch, as HEARTHWICK_UNLOCK_LEVELS=1 sets it for level scripts.
        driver.Prefs.SetInt("firstTime", 1);
        for (var i = 0; i < LevelTable.Levels.Count; i++)
            driver.Prefs.SetInt($"lockLevel{i}", 0);
        driver.Prefs.SetInt("maximumLevelIndex", LevelTable.Levels.Count);
        driver.Start("MainMenu");
        var output = new List<string>();
        var code = driver.RunScript(File.ReadAllText(ScriptPath()), output);
        Assert.True(code == 0, string.Join("\n", output));
        Assert.Equal("GamePlayScene", driver.SceneName);
        Assert.Contains(output, l => l.StartsWith("object Toy0 active=true pos=(0.95,0,-0.35)", StringComparison.Ordinal) && l.Contains("scale=(1.2,1.2,1.2)", StringComparison.Ordinal));
        Assert.Contains(output, l => l.StartsWith("object Toy4 active=true pos=(1.35,0.5,2.7)", StringComparison.Ordinal) && l.Contains("scale=(1.56,1.56,1.56)", StringComparison.Ordinal));
        Assert.Contains("[ad] show banner 3", output);
    }
}
