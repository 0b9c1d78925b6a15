using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

/// <summary>
/// The first frame drawn of a scene is the scene as its start steps make it: a game arrives under
/// its fade, the story with its room and talk, the end screen with its own room and panel. Each
/// check is made in the very frame the scene arrives in, before any other frame runs.
/// </summary>
public sealed class FirstFrameTests
{
    /// <summary>Each talk skipped and the mother walked into the gate; returns in the frame the next scene arrives in.</summary>
    private static void ThroughTheGate(GameDriver driver, string next)
    {
        // The garden's walk stops her once more on the way, for a second talk.
        while (driver.SceneName == SceneNames.GamePlayScene && driver.IsActive("SkipDialogue"))
        {
            driver.Click("SkipDialogue");
            driver.Pilot.WalkTo("Gate");
        }

        Assert.True(driver.WaitForScene(next, 2f), $"{next} did not come; the game is in {driver.SceneName}");
    }

    [Theory]
    [InlineData(0, SceneNames.HiddenToys)]
    [InlineData(1, SceneNames.DogFeeding)]
    [InlineData(3, SceneNames.MusicalTutorial)]
    [InlineData(8, SceneNames.KitchenSearch)]
    public void A_game_entered_through_its_gate_arrives_under_its_fade(int level, string game)
    {
        var driver = ChosenLevel.Driver().Choose(level, level).Start(SceneNames.GamePlayScene);
        ThroughTheGate(driver, game);
        driver.ExpectActive("TransitionPanel");
    }

    [Fact]
    public void The_story_arrives_from_the_menu_with_its_room_and_its_talk()
    {
        var driver = ChosenLevel.Driver().EveryLevelOpen().Start(SceneNames.MainMenu).Frames(1);
        driver.Click("PlayButton").Click("NextLevel").Click("NextLevel");
        // The click's release is the frame the story is loaded in.
        driver.Click("StartLevel");
        Assert.Equal(SceneNames.GamePlayScene, driver.SceneName);
        driver.ExpectActive("Level2").ExpectActive("ConversationUI").ExpectActive("Bubble1").ExpectActive("SkipDialogue");
    }

    [Fact]
    public void The_end_screen_arrives_with_its_panel_and_one_room_the_cheering_one_after_a_win()
    {
        var driver = ChosenLevel.Driver().Choose(6, 6).Start(SceneNames.GamePlayScene);
        ThroughTheGate(driver, SceneNames.GamePlayEnd);
        driver.ExpectActive("WinPanel").ExpectActive("Cheer").ExpectInactive("Calm");
    }

    [Fact]
    public void The_end_screen_arrives_with_the_quiet_evening_room_after_a_loss()
    {
        var driver = ChosenLevel.Driver().Choose(0, 0).Start(SceneNames.HiddenToys);
        driver.ExpectScene(SceneNames.GamePlayEnd, LevelTable.Levels[0].TimeLimitSeconds + 5f);
        driver.ExpectActive("Calm").ExpectInactive("Cheer");
    }
}
