using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Content;

/// <summary>The level table: one row a level, read by the menu, the gameplay scene and each game.</summary>
public class LevelTableTests
{
    [Fact]
    public void Every_row_names_its_own_story_child_and_scenes_the_game_can_load()
    {
        var scenes = GameScenes.All().Select(s => s.Name).ToHashSet();
        for (var i = 0; i < LevelTable.Levels.Count; i++)
        {
            var row = LevelTable.Levels[i];
            Assert.Equal("Level" + i, row.StoryChild);
            Assert.Contains(row.GameScene, scenes);
            if (row.TutorialScene is { } tutorial)
                Assert.Contains(tutorial, scenes);
            Assert.False(string.IsNullOrWhiteSpace(row.Title));
            Assert.False(string.IsNullOrWhiteSpace(row.Companion));
        }
    }

    [Fact]
    public void Only_the_first_lullaby_shows_the_tutorial_and_both_lullabies_share_its_numbers()
    {
        var tutorials = LevelTable.Levels.Where(row => row.TutorialScene is not null).ToList();
        var row = Assert.Single(tutorials);
        Assert.Same(LevelTable.Levels[3], row);
        Assert.Equal(SceneNames.MusicalTutorial, row.TutorialScene);
        var bedtime = LevelTable.Levels[9];
        Assert.Equal((row.RightToWin, row.WrongToLose, row.MissedToLose), (bedtime.RightToWin, bedtime.WrongToLose, bedtime.MissedToLose));
    }

    [Theory]
    [InlineData(SceneNames.Lullaby, 9, 9)]
    [InlineData(SceneNames.Lullaby, 3, 3)]
    [InlineData(SceneNames.Lullaby, 0, 3)]
    [InlineData(SceneNames.Lullaby, 42, 3)]
    [InlineData(SceneNames.Lullaby, -1, 3)]
    [InlineData(SceneNames.MusicalTutorial, 3, 3)]
    [InlineData(SceneNames.MusicalTutorial, 9, 3)]
    [InlineData(SceneNames.KitchenSearch, 0, 8)]
    [InlineData(SceneNames.HiddenToys, 0, 0)]
    public void A_game_reads_the_row_of_the_level_being_played_else_the_first_that_leads_to_it(string scene, int selected, int expected)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(ProgressKeys.SelectedLevelIndex, selected);
        Assert.Same(LevelTable.Levels[expected], LevelTable.Levels.Playing(prefs, scene));
    }

    [Fact]
    public void A_scene_no_level_leads_to_has_no_row()
    {
        Assert.Null(LevelTable.Levels.FirstFor(SceneNames.MainMenu));
        Assert.Null(LevelTable.Levels.Playing(new MemoryPreferenceStore(), SceneNames.Showroom));
    }

    [Fact]
    public void The_menu_shows_a_card_a_row_and_the_gameplay_scene_a_story_child_a_row_whose_gate_leads_to_its_game()
    {
        var driver = new GameDriver().Start(SceneNames.MainMenu);
        driver.Frames(1);
        var cards = driver.Scene.FindObjectOfType<LevelHandler>()!.spawnedLevel;
        Assert.Equal(LevelTable.Levels.Count, cards.Length);
        for (var i = 0; i < cards.Length; i++)
            Assert.Equal(LevelTable.Levels[i].Title, cards[i].Transform.Find("CardTitle")!.Owner.GetComponent<Label>()!.Text);

        driver.Game.LoadScene(SceneNames.GamePlayScene);
        driver.Frames(1);
        var container = driver.Scene.Find("LevelContainer")!.Transform;
        Assert.Equal(LevelTable.Levels.Count, container.ChildCount);
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).Owner;
            Assert.Equal(LevelTable.Levels[i].StoryChild, child.Name);
            var gate = child.GetComponentsInChildren<DetectPlayer>(includeInactive: true).Single();
            Assert.Equal(LevelTable.Levels[i].GameScene, gate.nextLevelName);
            Assert.Equal(LevelTable.Levels[i].TutorialScene ?? "", gate.tutoraiLevelName);
        }
    }
}
