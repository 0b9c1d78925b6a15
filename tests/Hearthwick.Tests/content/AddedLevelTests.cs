using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Content;

/// <summary>
/// A level on an existing game is one more row of the table: the menu, the story scene, the game
/// and the end screen take it up with nothing else changed.
/// </summary>
public class AddedLevelTests
{
    private static readonly int Count = LevelTable.Levels.Count;

    /// <summary>The living room once more, in the evening, with three of its toys to find in a new order.</summary>
    private static readonly LevelRow Added = LevelTable.Levels[0] with
    {
        Title = "Toys at Dusk",
        Story = "Three toys went missing again before bedtime.",
        StoryChild = "Level" + Count,
        Companion = FamilyMember.Son,
        Speaker = FamilyMember.Son,
        Evening = true,
        HiddenObjects = ["Red Car", "Blue Ball", "Teddy Bear"],
    };

    private static readonly IReadOnlyList<LevelRow> Longer = [.. LevelTable.Levels, Added];

    [Fact]
    public void A_row_added_at_the_end_is_a_locked_card_opened_by_the_old_last_level_and_played_as_the_new_last()
    {
        var driver = new GameDriver(scenes: GameScenes.Catalogue(Longer)).Start("MainMenu").Frames(1);

        // The menu counts the new card and keeps it locked; paging back from the first card reaches it.
        Assert.Equal(Count + 1, driver.Prefs.GetInt("maximumLevelIndex", -1));
        Assert.Equal(1, driver.Prefs.GetInt($"lockLevel{Count}", -1));
        driver.Click("PlayButton").Click("PrevLevel");
        var card = driver.Object("LevelCard" + Count);
        Assert.Equal($"Level {Count + 1}", card.Transform.Find("Number")!.Owner.LabelOf().Text);
        Assert.Equal(Added.Title, card.Transform.Find("CardTitle")!.Owner.LabelOf().Text);
        Assert.True(card.Transform.Find("lock")!.Owner.ActiveSelf);

        // The old last level won, recorded as its game records a win: its end screen now leads on,
        // and the new level is open.
        driver.Prefs.SetInt("SelectedLevelIndex", Count - 1);
        LevelOutcome.UnlockNextLevel(driver.Prefs);
        LevelOutcome.RaiseWinStreak(driver.Prefs, driver.Game.Log);
        LevelOutcome.WriteWin(driver.Prefs);
        driver.Game.LoadScene("GamePlayEnd");
        driver.Frames(1);
        driver.ExpectActive("WinPanel");
        Assert.Equal(0, driver.Prefs.GetInt($"lockLevel{Count}", -1));

        // Next: the new story, its gate, and its own three toys in its own order.
        driver.Click("Next").Frames(1);
        Assert.Equal(Count, driver.Prefs.GetInt("SelectedLevelIndex", -1));
        driver.ExpectActive(Added.StoryChild);
        driver.Frames(1).Click("SkipDialogue");
        driver.Pilot.WalkTo("Gate");
        driver.ExpectScene("HiddenToys", 1.3f);
        driver.Wait(3.2f);
        foreach (var toy in Added.HiddenObjects)
        {
            Assert.Equal("tap on " + toy, driver.Object("Prompt").LabelOf().Text);
            driver.TapObject(toy);
        }

        // The new level is the last: its win (the second in a row, so the rating question comes first)
        // offers no next level and unlocks nothing.
        driver.ExpectScene("GamePlayEnd", 3f).Frames(1).Click("Later");
        driver.ExpectActive("WinAtLastPanel").ExpectInactive("Next").ExpectUnset($"lockLevel{Count + 1}");
    }
}
