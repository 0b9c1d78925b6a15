using System.Text.RegularExpressions;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

/// <summary>
/// The games are one list, <see cref="SceneNames.Games"/>: with the story they are exactly the
/// scenes that build a "Pause" button and the README's pause list, and the ad table's pause-panel
/// rows name them.
/// </summary>
public sealed partial class GameListTests
{
    private static string Listed(IEnumerable<string> names) => string.Join(", ", names.Order(StringComparer.Ordinal));

    [Fact]
    public void The_scenes_that_build_a_pause_button_are_the_story_and_the_games_of_the_list()
    {
        var withPause = new List<string>();
        foreach (var setup in GameScenes.Catalogue())
        {
            var driver = new GameDriver().Start(setup.Name);
            if (driver.Scene.FindIncludingInactive("Pause")?.GetComponent<Button>() is not null)
                withPause.Add(setup.Name);
        }

        Assert.Equal(Listed(SceneNames.WithPausePanel), Listed(withPause));
    }

    [Fact]
    public void The_readmes_pause_list_names_the_story_and_the_games_of_the_list()
    {
        var readme = RepositoryFiles.Text("README.md").ReplaceLineEndings(" ");
        var list = PauseList().Match(readme);
        Assert.True(list.Success, "README.md has no sentence 'the scenes with a pause panel are ...'");

        Assert.Equal(Listed(SceneNames.WithPausePanel), Listed(Quoted().Matches(list.Groups[1].Value).Select(m => m.Groups[1].Value)));
    }

    [Fact]
    public void The_ad_tables_pause_menu_rows_name_the_games_of_the_list()
    {
        // Every game's pause panel has a "Menu" that asks for the interstitial before it leaves.
        // Its rows: scene, component, bound to / when, requests, start order.
        var rows = RepositoryFiles.Text("docs/ads.md").Split('\n').Select(line => line.Split('|')).Where(cells => cells.Length == 7);
        var named = rows
            .Where(cells => cells[3].Contains("the pause panel's \"Menu\"", StringComparison.Ordinal))
            .SelectMany(cells => Parenthesis().Replace(cells[1], "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(Listed(SceneNames.Games), Listed(named));
    }

    [GeneratedRegex("the scenes with a pause panel are (.*?)\\. ")]
    private static partial Regex PauseList();

    [GeneratedRegex("\"([^\"]+)\"")]
    private static partial Regex Quoted();

    [GeneratedRegex("\\(.*?\\)")]
    private static partial Regex Parenthesis();
}
