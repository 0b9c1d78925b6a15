/*
 * Presses the back key in real game scenes and checks which card or panel answers and whether time
 * runs. Each test brings up a help card, message, pause or game-over panel, then presses Escape
 * and looks at the panels. To tell running from held time, it reads a clock text, the scene time
 * or the time scale, waits, and reads it again. The driving tests take their start and level
 * numbers from DrivingScenes.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.Glue;

/// <summary>
/// The back key in the games, as a player presses it: it acts on the card or panel on top (one at
/// a time), pauses only when none is up, and the game's time runs only while no panel stops it.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>The clock's text, also while the top bar is put away under a card.</summary>
    private static string Clock(GameDriver driver) => driver.Scene.FindIncludingInactive("Clock")!.LabelOf().Text;

    [Theory]
    [InlineData(SceneNames.TidyUp, 4)]
    [InlineData(SceneNames.PhotoJigsaw, 2)]
    public void The_back_key_on_a_help_card_starts_the_game_and_only_then_pauses_it_with_the_clock_held(string scene, int level)
    {
        var driver = ChosenLevel.Driver().Choose(level, level).Start(scene).Frames(1);
        driver.ExpectActive("HelpPanel");

        // One press may do one thing only: it closes the card, and the pause panel must not open
        // from the same press.
        driver.Key(Key.Escape);
        driver.ExpectInactive("HelpPanel").ExpectInactive("PausePanel");
        var started = Clock(driver);
        // Long enough for the shown clock to change if it runs; the longer wait under the pause
        // below must leave it unchanged.
        driver.Wait(2.2f);
        Assert.NotEqual(started, Clock(driver));

        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        var paused = Clock(driver);
        driver.Wait(3f);
        Assert.Equal(paused, Clock(driver));

        driver.Key(Key.Escape);
        driver.ExpectInactive("PausePanel");
        driver.Wait(2.2f);
        Assert.NotEqual(paused, Clock(driver));
    }

    [Fact]
    public void Help_opened_again_from_the_top_bar_is_closed_by_the_back_key_before_any_pause()
    {
        var driver = ChosenLevel.Driver().Choose(4, 4).Start(SceneNames.TidyUp).Frames(1);
        driver.Click("Start").Wait(1f).Click("Help");
        driver.ExpectActive("HelpPanel");
        // Read while the card is up, so the change after the back key shows that closing the card
        // was enough to let the clock run.
        var clock = Clock(driver);

        driver.Key(Key.Escape);
        driver.ExpectInactive("HelpPanel").ExpectInactive("PausePanel");
        driver.Wait(2.2f);
        Assert.NotEqual(clock, Clock(driver));
    }

    [Fact]
    public void The_teddy_s_message_holds_the_race_takes_no_pause_under_it_and_the_back_key_lets_the_race_go_on()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        // A script result of 0 means that the drive reached the gate, which brings up the message.
        Assert.Equal(0, driver.RunScript("driveto ToyGate"));
        driver.ExpectActive("ToyMessage");
        var race = driver.Object("TimeText").LabelOf().Text;

        // The Pause button is on screen beside the card, but the card holds the pointer.
        driver.Click("Pause");
        driver.ExpectInactive("PausePanel");
        driver.Wait(1f);
        Assert.Equal(race, driver.Object("TimeText").LabelOf().Text);

        driver.Key(Key.Escape);
        driver.ExpectInactive("ToyMessage").ExpectInactive("PausePanel");
        // The scale is back at 1 straight after the press, so the message leaves no pause of its
        // own behind.
        Assert.Equal(1f, driver.Game.Time.Scale);
        driver.Wait(2f);
        Assert.NotEqual(race, driver.Object("TimeText").LabelOf().Text);

        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        Assert.Equal(0f, driver.Game.Time.Scale);
    }

    [Theory]
    [InlineData(SceneNames.HiddenToys, 0)]
    [InlineData(SceneNames.DogFeeding, 1)]
    [InlineData(SceneNames.Lullaby, 3)]
    [InlineData(SceneNames.SchoolRun, 7)]
    public void Under_a_pause_panel_nothing_of_the_game_is_pressed_and_time_stands_still(string scene, int level)
    {
        // Waits out the opening fade, so the press meets a game in full play.
        var driver = ChosenLevel.Driver().Choose(level, level).Start(scene).Wait(3.5f);
        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        var time = driver.Game.Time.SceneTime;

        // A tap on the panel's dim background, where the game's own things lie, presses nothing.
        driver.Tap(640f, 560f).Tap(200f, 200f).Wait(2f);
        driver.ExpectActive("PausePanel");
        Assert.Equal(scene, driver.SceneName);
        // Compared exactly: scene time must not gain even one frame during the two seconds of
        // waiting.
        Assert.Equal(time, driver.Game.Time.SceneTime);
    }

    [Theory]
    [InlineData(SceneNames.HiddenToys, 0, false)]
    [InlineData(SceneNames.KitchenSearch, 8, false)]
    [InlineData(SceneNames.DogFeeding, 1, false)]
    [InlineData(SceneNames.MusicalTutorial, 3, false)]
    [InlineData(SceneNames.Lullaby, 3, true)]
    public void A_pause_while_a_game_fades_in_is_drawn_over_the_fade_which_waits_for_Resume(string scene, int level, bool byLostFocus)
    {
        // One frame in, the fade is still up, which is the moment this test needs.
        var driver = ChosenLevel.Driver().Choose(level, level).Start(scene).Frames(1);
        driver.ExpectActive("TransitionPanel");
        if (byLostFocus)
            driver.Game.SetFocused(false);
        else
            driver.Key(Key.Escape);
        // This would be enough for the fade to finish if time ran, so finding its panel still up
        // shows that it was held.
        driver.Wait(3f);

        driver.ExpectActive("PausePanel").ExpectActive("TransitionPanel");
        var drawn = new List<RectTransform>();
        // The elements come in drawing order, so a higher index lies on top.
        driver.Scene.Interface.CollectElements(drawn);
        Assert.True(
            drawn.IndexOf(driver.Object("PausePanel").Rect!) > drawn.IndexOf(driver.Object("TransitionPanel").Rect!),
            "the pause panel is drawn under the fade");

        // Gives focus back for the row that lost it, before Resume is clicked.
        driver.Game.SetFocused(true);
        driver.Click("Resume").Wait(3f);
        driver.ExpectInactive("TransitionPanel").ExpectInactive("PausePanel");
        Assert.Equal(scene, driver.SceneName);
    }

    [Fact]
    public void The_back_key_on_the_game_over_panel_goes_to_the_menu_with_time_and_sound_back()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        // Leaves so little charge that holding W brings up the game-over panel within 4 seconds.
        Handler(driver).battery = 0.5f;
        driver.Pilot.Hold(Key.W);
        driver.ExpectActiveWithin("GameOverPanel", 4f).Pilot.LetGo(Key.W);

        driver.Key(Key.Escape);
        Assert.Equal(SceneNames.MainMenu, driver.SceneName);
        // Time scale and sound belong to the whole game and not to the scene, so if they stayed
        // stopped the menu would open frozen and silent.
        Assert.Equal(1f, driver.Game.Time.Scale);
        Assert.False(driver.Game.Audio.Pause);
        // In the menu the back key opens the exit question, so two more frames make sure that the
        // same press does not count there as well.
        driver.Frames(2).ExpectInactive("ExitPanel");
    }
}
