using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>The level scripts' lullaby blocks win whatever notes the random draw sends.</summary>
public class LullabyScriptTests
{
    private const string BlockStart = "# --- walkthrough block";
    private const string BlockEnd = "# --- end of the walkthrough block";

    /// <summary>The part of a level script from the story's gate to the win panel.</summary>
    private static string Block(string script)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "scripts", script);
            if (!File.Exists(path))
                continue;
            var text = File.ReadAllText(path);
            var from = text.IndexOf(BlockStart, StringComparison.Ordinal);
            var to = text.IndexOf(BlockEnd, StringComparison.Ordinal);
            Assert.True(from >= 0 && to > from, $"{script} has no walkthrough block");
            return text[from..to];
        }

        throw new FileNotFoundException($"scripts/{script} is not above the test's directory.");
    }

    [Theory]
    [InlineData("level3.script", 3, 1)]
    [InlineData("level3.script", 3, 77)]
    [InlineData("level9.script", 9, 2)]
    [InlineData("level9.script", 9, 3)]
    [InlineData("level9.script", 9, 4)]
    [InlineData("level9.script", 9, 5)]
    [InlineData("level9.script", 9, 6)]
    [InlineData("level9.script", 9, 2026)]
    public void The_lullaby_block_wins_whatever_the_seed(string script, int level, int seed)
    {
        var driver = NotesPlayer.Open("GamePlayScene", level).Frames(1);
        driver.Game.Random.Reseed(seed);
        var output = new List<string>();
        var code = driver.RunScript(Block(script), output);
        Assert.True(code == 0, string.Join("\n", output));
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(1, driver.LogCount("you win"));
    }
}
