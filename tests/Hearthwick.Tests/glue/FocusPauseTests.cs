/*
 * Starts scenes through GameDriver, plays some time or a few frames, then takes the focus away and
 * gives it back with SetFocused. The checks read the time scale, the audio pause and the panels,
 * first while the focus is away or once it is back, then in the pausing and frozen cases after the
 * panel's button is clicked. Scenes whose time runs under a pause panel must stop until Resume; a
 * scene already frozen by its help panel, and the two scenes without a pause, must come back as
 * they were.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Glue;

public sealed class FocusPauseTests
{
    /// <summary>
    /// The preference is written before Start, so the scene already finds it while starting up.
    /// </summary>
    private static GameDriver Level(string scene)
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt("maximumLevelIndex", LevelTable.Levels.Count);
        return driver.Start(scene).Wait(3.2f);
    }

    [Fact]
    public void A_search_whose_window_loses_focus_pauses_holds_its_sound_and_shows_the_pause_panel_on_return()
    {
        var driver = Level("HiddenToys");
        // Read before the focus goes, this text serves both ways: it must be unchanged after five
        // seconds away and changed two seconds after Resume.
        var clock = driver.Object("Clock").LabelOf().Text;

        driver.Game.SetFocused(false);
        driver.Wait(5f);
        Assert.Equal(0f, driver.Game.Time.Scale);
        Assert.True(driver.Game.Audio.Pause);
        Assert.Equal(clock, driver.Object("Clock").LabelOf().Text);

        driver.Game.SetFocused(true);
        driver.Frames(1);
        driver.ExpectActive("PausePanel");
        Assert.False(driver.Game.Audio.Pause);
        // Sound comes back with the focus, but time does not: the scale stays 0 until Resume is
        // clicked.
        Assert.Equal(0f, driver.Game.Time.Scale);

        driver.Click("Resume").Wait(2f);
        Assert.Equal(1f, driver.Game.Time.Scale);
        Assert.NotEqual(clock, driver.Object("Clock").LabelOf().Text);
    }

    public static TheoryData<string> Paused => [.. SceneNames.WithPausePanel];

    [Theory]
    [MemberData(nameof(Paused))]
    public void Every_game_with_a_pause_panel_pauses_itself_on_a_focus_loss_and_resumes_from_its_panel(string scene)
    {
        var driver = new GameDriver().Start(scene).Frames(1);
        // A scene that opens on its help panel has to be started first, or the scale of 1 checked
        // below would not be reached.
        if (driver.IsActive("HelpPanel"))
            driver.Click("Start");
        driver.Wait(3.5f);
        Assert.Equal(1f, driver.Game.Time.Scale);

        driver.Game.SetFocused(false);
        driver.Frames(10);
        driver.Game.SetFocused(true);
        driver.Frames(1);

        driver.ExpectActive("PausePanel");
        Assert.Equal(0f, driver.Game.Time.Scale);
        driver.Click("Resume").Frames(2);
        Assert.Equal(1f, driver.Game.Time.Scale);
    }

    [Fact]
    public void A_help_panel_that_froze_time_stays_frozen_through_a_focus_loss_and_no_pause_panel_opens()
    {
        var driver = new GameDriver().Start("PhotoJigsaw").Frames(1);
        driver.ExpectActive("HelpPanel");
        Assert.Equal(0f, driver.Game.Time.Scale);

        driver.Game.SetFocused(false);
        driver.Frames(30);
        driver.Game.SetFocused(true);
        driver.Frames(1);

        driver.ExpectActive("HelpPanel");
        driver.ExpectInactive("PausePanel");
        Assert.Equal(0f, driver.Game.Time.Scale);
        driver.Click("Start").Frames(1);
        Assert.Equal(1f, driver.Game.Time.Scale);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GamePlayEnd")]
    public void The_menu_and_the_end_screen_just_wait_while_out_of_focus(string scene)
    {
        var driver = new GameDriver().Start(scene).Frames(1);
        // Names are kept in scene order, so a panel that opens, closes or changes place during the
        // focus loss makes the lists differ.
        var panels = driver.Scene.Objects.Where(o => o.ActiveInHierarchy).Select(o => o.Name).ToList();

        driver.Game.SetFocused(false);
        driver.Frames(10);
        driver.Game.SetFocused(true);
        driver.Frames(1);

        Assert.Equal(scene, driver.SceneName);
        Assert.Equal(1f, driver.Game.Time.Scale);
        Assert.False(driver.Game.Audio.Pause);
        Assert.Equal(panels, driver.Scene.Objects.Where(o => o.ActiveInHierarchy).Select(o => o.Name).ToList());
    }
}
