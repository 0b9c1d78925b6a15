using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

public class Level0ScriptTests
{
    private static string ScriptPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "scripts", "level0.script");
            if (File.Exists(candidate))
                return candidate;
        }

        throw new FileNotFoundException("scripts/level0.script is not above the test's directory.");
    }

    [Fact]
    public void The_level_0_script_plays_from_the_level_menu_to_the_next_level()
    {
        var driver = new GameDriver().Start("MainMenu");
        var output = new List<string>();
        var code = driver.RunScript(File.ReadAllText(ScriptPath()), output);
        Assert.True(code == 0, string.Join("\n", output));
        Assert.Equal("GamePlayScene", driver.SceneName);
        Assert.Equal(0, driver.Prefs.GetInt("lockLevel1", -1));
        Assert.Contains("pref Win=1", output);
    }
}
