/*
 * Runs the lullaby scripts under several random seeds, since each seed can send other notes and
 * the script must answer them all.
 */
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>The lullaby level scripts answer whatever notes the random draw sends.</summary>
public class LullabyScriptTests
{
    [Theory]
    [InlineData("level3.script", 1)]
    [InlineData("level3.script", 77)]
    [InlineData("level9.script", 2)]
    [InlineData("level9.script", 3)]
    [InlineData("level9.script", 4)]
    [InlineData("level9.script", 5)]
    [InlineData("level9.script", 6)]
    [InlineData("level9.script", 2026)]
    public void A_lullaby_level_script_wins_whatever_the_seed(string script, int seed)
    {
        // Later levels must be open before the menu starts, or the script could not choose them.
        var driver = new GameDriver().EveryLevelOpen().Start("MainMenu");
        // Reseeding comes before the script runs, so its notes are drawn from this seed.
        driver.Game.Random.Reseed(seed);
        var output = new List<string>();
        var code = driver.RunScriptFile(RepositoryFiles.Script(script), output);
        Assert.True(code == 0, string.Join("\n", output));
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(1, driver.LogCount("you win"));
    }
}
