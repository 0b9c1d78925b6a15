/*
 * Runs the level 0 script from the main menu, then checks that it ended there with the win stored
 * and level 1 open.
 */
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

public class Level0ScriptTests
{
    [Fact]
    public void The_level_0_script_plays_from_the_main_menu_to_its_win_and_back_to_the_menu()
    {
        var driver = new GameDriver().Start("MainMenu");
        var output = new List<string>();
        var code = driver.RunScriptFile(RepositoryFiles.Script("level0.script"), output);
        // The script's output becomes the failure message.
        Assert.True(code == 0, string.Join("\n", output));
        Assert.Equal("MainMenu", driver.SceneName);
        Assert.Equal(0, driver.Prefs.GetInt("lockLevel1", -1));
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
    }
}
