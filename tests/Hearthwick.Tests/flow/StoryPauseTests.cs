/*
 * Pauses a story at different moments and checks that nothing moves on until it is resumed. Story
 * starts the gameplay scene with a chosen level and runs one frame, after which the talk is on
 * screen; tests about walking skip the talk first. Most tests let more time pass under the pause
 * than the waiting thing would need, then resume and see it happen, so a clock that kept running
 * would be noticed.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>
/// The way back from a story: the back key, the Pause button or a focus loss opens the story's
/// pause panel, and while it shows the mother, her walk, the talk and the gate all wait.
/// </summary>
public sealed class StoryPauseTests
{
    private static GameDriver Story(int level)
    {
        var driver = ChosenLevel.Driver().Choose(level, level);
        return driver.Start(SceneNames.GamePlayScene).Frames(1);
    }

    private static System.Numerics.Vector3 MotherAt(GameDriver driver) => driver.Object("Mother").Transform.Position;

    /// <summary>
    /// Taken from the level table, so a level added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelTable.Levels.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_back_key_pauses_every_story_over_its_talk_and_takes_it_up_again_where_it_was(int level)
    {
        var driver = Story(level);
        var line = driver.Object("Line1").LabelOf().Text;

        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        Assert.Equal(0f, driver.Game.Time.Scale);
        // The talk's Next is on screen under the panel; the panel holds the pointer.
        driver.Tap(InterfaceCentre(driver, "NextLine")).Key(Key.Enter).Key(Key.Space);
        driver.ExpectActive("Bubble1").ExpectInactive("Bubble2");
        Assert.Equal(line, driver.Object("Line1").LabelOf().Text);

        driver.Key(Key.Escape);
        driver.ExpectInactive("PausePanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
        // One click leads to the second bubble, so the talk still takes input after the pause.
        driver.Click("NextLine");
        driver.ExpectActive("Bubble2");
    }

    private static System.Numerics.Vector2 InterfaceCentre(GameDriver driver, string name) => driver.Object(name).Rect!.ScreenCenter;

    [Fact]
    public void A_pause_holds_the_mother_mid_walk_and_Resume_lets_her_walk_on()
    {
        var driver = Story(0).Click("SkipDialogue");
        var walker = driver.Object("Mother").GetComponent<ThirdPersonCharacter>()!;
        Assert.True(walker.WalkTo(driver.Object("GateTarget").Transform.Position));
        // Long enough for her to set out, short enough that she is still on her way when the pause
        // comes.
        driver.Wait(0.4f);
        driver.Click("Pause");
        driver.ExpectActive("PausePanel");
        var held = MotherAt(driver);

        // Both the walk already ordered and a fresh walking key are tried; her position must stay
        // exactly equal, not just close.
        driver.Key(Key.W, 0.5f).Wait(2f);
        Assert.Equal(held, MotherAt(driver));
        Assert.Equal(SceneNames.GamePlayScene, driver.SceneName);

        driver.Click("Resume").Wait(0.5f);
        Assert.NotEqual(held, MotherAt(driver));
    }

    [Fact]
    public void The_talk_s_camera_shot_waits_while_the_story_is_paused()
    {
        var driver = Story(0);
        // Paused for 3 s, longer than the 2.1 s that are enough for the shot once the story runs
        // again.
        driver.Key(Key.Escape).Wait(3f);
        driver.ExpectNotLogged("set position");

        driver.Key(Key.Escape).Wait(2.1f);
        driver.ExpectLogged("set position");
    }

    [Fact]
    public void A_pause_in_a_gate_s_fade_shows_over_the_fade_and_the_game_waits_for_Resume()
    {
        var driver = Story(0).Click("SkipDialogue");
        driver.Pilot.WalkTo("Gate");
        driver.ExpectActive("TransitionPanel");
        // The pause outlasts the 1.3 s in which the next scene must arrive after Resume, so a fade
        // that ran on would already have changed the scene.
        driver.Key(Key.Escape).Wait(3f);
        driver.ExpectActive("PausePanel");
        Assert.Equal(SceneNames.GamePlayScene, driver.SceneName);
        var order = driver.Scene.Roots.ToList();
        // The order of the scene's roots decides what lies on top, so the HUD with the pause panel
        // has to come after the fade's panel.
        Assert.True(order.IndexOf(driver.Object("StoryHud")) > order.IndexOf(driver.Object("TransitionPanel")));

        driver.Click("Resume");
        driver.ExpectScene(SceneNames.HiddenToys, 1.3f);
    }

    [Fact]
    public void A_story_whose_window_loses_focus_pauses_and_holds_its_sound_until_it_is_back()
    {
        var driver = Story(6).Click("SkipDialogue");
        driver.Game.SetFocused(false);
        driver.Frames(10);
        Assert.True(driver.Game.Audio.Pause);
        driver.ExpectActive("PausePanel");

        // Getting the focus back releases the sound only. The panel stays and time stands still
        // until the player resumes.
        driver.Game.SetFocused(true);
        driver.Frames(1);
        Assert.False(driver.Game.Audio.Pause);
        driver.ExpectActive("PausePanel");
        Assert.Equal(0f, driver.Game.Time.Scale);
    }

    [Fact]
    public void The_pause_panel_s_Menu_leaves_the_story_for_the_main_menu_with_time_running()
    {
        var driver = Story(3);
        driver.Key(Key.Escape).Click("Menu");
        driver.ExpectScene(SceneNames.MainMenu, 0.5f);
        // The pause had set the time scale to 0, and the menu would start frozen if leaving did
        // not restore it.
        Assert.Equal(1f, driver.Game.Time.Scale);
        // Leaving by Menu must not also set off the load of the musical tutorial.
        driver.ExpectNotLogged("loadingScene MusicalTutorial");
    }
}
