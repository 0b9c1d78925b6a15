/*
 * Plays the "MusicalTutorial" scene, both opened directly and reached from a level's story, using
 * the note helpers of NotesPlayer. Answer and Miss wait for a note to reach the box before they
 * act, so the tests keep no timing of their own. Four right answers lead on to "Lullaby"; wrong
 * and missed ones bring the note back and settle nothing. The story tests start from
 * "GamePlayScene" and follow the showMusicalTutorial preference, which is 0 once the tutorial has
 * opened.
 */
using Hearthwick.Tests.Driver;
using static Hearthwick.Tests.Minigames.NotesPlayer;

namespace Hearthwick.Tests.Minigames;

/// <summary>"MusicalTutorial": the four colours in order, an arrow over each, then "Lullaby".</summary>
public class MusicalTutorialTests
{
    [Fact]
    public void The_notes_come_in_button_order_and_a_wrong_answer_brings_the_same_note_and_arrow_back()
    {
        var driver = Open("MusicalTutorial", 3);
        for (var k = 0; k < 4; k++)
        {
            // Notes 2k and 2k + 1 belong to button k and the tutorial uses the even one, so the
            // images come as 0, 2, 4, 6.
            Assert.Equal(2 * k, WaitForNote(driver));
            for (var arrow = 0; arrow < 4; arrow++)
                driver.ExpectActive("Arrow" + arrow, arrow == k);
            // For k = 1, note 2 must come back after the wrong press and again after the miss,
            // before the right answer brings note 4.
            if (k < 3)
            {
                Answer(driver, right: false);
                Assert.Equal(2 * k, WaitForNote(driver));
                Miss(driver);
                Assert.Equal(2 * k, WaitForNote(driver));
                driver.ExpectActive("Arrow" + k);
            }

            Answer(driver, right: true);
        }

        driver.ExpectLogged("laod main game");
        driver.Frames(1);
        Assert.Equal("Lullaby", driver.SceneName);
    }

    [Fact]
    public void The_tutorial_cannot_decide_the_level_and_its_right_answers_reach_the_lullaby_with_progress_unchanged()
    {
        var driver = Open("MusicalTutorial", 3);
        // Nine failures in all, five wrong and four missed, and the scene must still be the
        // tutorial.
        for (var i = 0; i < 5; i++)
            Answer(driver, right: false);
        for (var i = 0; i < 4; i++)
            Miss(driver);
        Assert.Equal("MusicalTutorial", driver.SceneName);
        for (var i = 0; i < 4; i++)
            Answer(driver, right: true);
        driver.Frames(1);

        Assert.Equal("Lullaby", driver.SceneName);
        driver.ExpectNotLogged("you lose");
        driver.ExpectNotLogged("you win");
        driver.ExpectUnset("Win");
        driver.ExpectUnset("WinStreak");
        // Still the 1 that NotesPlayer.Open stored, so the next level has not been unlocked.
        Assert.Equal(1, driver.Prefs.GetInt("lockLevel4", -1));
        Assert.Empty(driver.Analytics.Events);
    }

    [Fact]
    public void Level_3s_first_visit_goes_by_way_of_the_tutorial_and_never_again()
    {
        // Open leaves showMusicalTutorial unset, and an unset preference counts as a first visit.
        var driver = Open("GamePlayScene", 3).Frames(1);
        WalkThroughStory(driver);
        Assert.Equal("MusicalTutorial", driver.SceneName);
        // Stored by the time the tutorial is on screen, before any note is answered.
        Assert.Equal(0, driver.Prefs.GetInt("showMusicalTutorial", -1));
        for (var i = 0; i < 4; i++)
            Answer(driver, right: true);
        driver.Frames(1);
        Assert.Equal("Lullaby", driver.SceneName);
        for (var i = 0; i < 9; i++)
            Answer(driver, right: true);
        driver.ExpectScene("GamePlayEnd", 2.1f);
        driver.Frames(1);

        driver.Click("Replay").Frames(1);
        driver.ExpectActive("Level3");
        WalkThroughStory(driver);
        // Same level and same story, but the stored 0 now leads past the tutorial.
        Assert.Equal("Lullaby", driver.SceneName);
    }

    [Fact]
    public void Level_9_plays_the_lullaby_without_the_tutorial_even_when_it_was_never_shown()
    {
        var driver = Open("GamePlayScene", 9).Frames(1);
        WalkThroughStory(driver);
        Assert.Equal("Lullaby", driver.SceneName);
        driver.ExpectUnset("showMusicalTutorial");
    }

    /// <summary>The level's story as a player walks it: the talk skipped, the mother into the gate, until its scene comes.</summary>
    private static void WalkThroughStory(GameDriver driver)
    {
        driver.Frames(1).Click("SkipDialogue");
        driver.Pilot.WalkTo("Gate");
        // Stops after 90 frames if the scene never changes, and the caller's check of the scene
        // name then fails.
        for (var i = 0; i < 90 && driver.SceneName == "GamePlayScene"; i++)
            driver.Frames(1);
    }
}
