/*
 * Plays the level 4 script file from the main menu with every level open, once for each saved win
 * streak of 0 and 1. The script must exit with 0, end in the main menu, and have printed the place
 * and scale of two toys and the ad banner line.
 */
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Placement;

public class Level4ScriptTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_level_4_script_tidies_the_playroom_from_the_main_menu_and_back_with_or_without_the_rating_prompt(int streak)
    {
        var driver = new GameDriver().EveryLevelOpen();
        driver.Prefs.SetInt("WinStreak", streak);
        driver.Start("MainMenu");
        var output = new List<string>();
        var code = driver.RunScriptFile(RepositoryFiles.Script("level4.script"), output);
        // On failure the message is the script's whole output, which shows the step it stopped at.
        Assert.True(code == 0, string.Join("\n", output));
        Assert.Equal("MainMenu", driver.SceneName);
        Assert.Contains(output, l => l.StartsWith("object Toy0 active=true pos=(0.95,0,-0.35)", StringComparison.Ordinal) && l.Contains("scale=(1.2,1.2,1.2)", StringComparison.Ordinal));
        Assert.Contains(output, l => l.StartsWith("object Toy4 active=true pos=(1.35,0.5,2.7)", StringComparison.Ordinal) && l.Contains("scale=(1.56,1.56,1.56)", StringComparison.Ordinal));
        Assert.Contains("[ad] show banner 3", output);
    }
}
