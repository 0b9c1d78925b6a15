/*
 * Plays the level 0 script from a fresh start and expects it to end on the win scene with the
 * streak and the scene name among its printed preferences.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class Level0ScriptTests
{
    /// <summary>
    /// The compiler fills in this source file's path, and three steps up from its folder lead to
    /// the directory that holds scripts. The source tree must therefore exist where the test runs.
    /// </summary>
    private static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "scripts", "level0.txt"));

    [Fact]
    public void The_level_0_walkthrough_plays_a_fresh_installation_to_the_win_panel()
    {
        var game = new GameDriver().Start();
        var output = new List<string>();

        var exit = game.RunScript(File.ReadAllText(ScriptPath()), output);

        Assert.True(exit == ScriptRunner.Done, string.Join('\n', output));
        Assert.Equal("GamePlayEnd", game.SceneName);
        Assert.Contains("pref WinStreak=1", output);
        Assert.Contains("pref SceneIndex=\"GamePlayScene\"", output);
    }
}
