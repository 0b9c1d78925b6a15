/*
 * Checks how the gameplay scene turns the stored "SelectedLevelIndex" into a level on show, and
 * how that level's gate leads to its game. Drivers start on an empty or prepared store, run a
 * frame, and then look at the active level, the analytics events and the log. The longest test
 * carries on through the game and the end screen, to show that a corrected level number holds all
 * the way.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class GamePlaySceneTests
{
    private static readonly int Count = LevelTable.Levels.Count;

    /// <summary>Stored levels the container has no child for: one past the last, and two never written by the menu.</summary>
    public static TheoryData<int> OutsideTheContainer => [Count, -1, 250];

    [Fact]
    public void With_no_level_chosen_level_0_is_shown_its_start_reported_and_banner_0_asked_for()
    {
        var game = new GameDriver().Start("GamePlayScene");
        game.Frames(1);

        game.ExpectActive("Level0");
        // The other levels must be hidden too, since they all sit in the same scene.
        for (var i = 1; i < Count; i++)
            game.ExpectInactive("Level" + i);
        Assert.Equal(new[] { (ProgressionStatus.Start, "0") }, game.Analytics.Events.Select(e => (e.Status, e.Name)));
        Assert.Contains(game.Ads.Requests, r => r.Kind == AdRequestKind.ShowBanner && r.Placement == 0);
    }

    [Theory]
    [MemberData(nameof(OutsideTheContainer))]
    public void A_stored_level_outside_the_container_shows_level_0_with_a_log_line(int stored)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectedLevelIndex", stored);
        var game = new GameDriver(prefs).Start("GamePlayScene");
        game.Frames(1);

        game.ExpectActive("Level0");
        game.ExpectLogged($"Level {stored} has no content here; showing level 0.");
        Assert.Equal("0", game.Analytics.Events.Single().Name);
        // The store is corrected as well as the display; otherwise later scenes would go on
        // reading the number that has no level.
        Assert.Equal(0, game.Prefs.GetInt("SelectedLevelIndex", -1));
    }

    [Theory]
    [MemberData(nameof(OutsideTheContainer))]
    public void Winning_the_level_0_shown_for_a_stored_level_outside_the_container_counts_as_level_0(int stored)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("maximumLevelIndex", Count);
        prefs.SetInt("lockLevel0", 0);
        // Only level 0 starts open, so an unlocked level 1 at the end can only come from this win.
        for (var i = 1; i < Count; i++)
            prefs.SetInt("lockLevel" + i, 1);
        prefs.SetInt("SelectedLevelIndex", stored);
        var game = new GameDriver(prefs).Start("GamePlayScene");
        game.Frames(1);

        game.Frames(1).Click("SkipDialogue");
        game.Pilot.WalkTo("Gate");
        game.ExpectScene("HiddenToys", 1.3f);
        game.Wait(3.2f);
        foreach (var toy in LevelTable.Levels[0].HiddenObjects)
            game.TapObject(toy);
        game.ExpectScene("GamePlayEnd", 3f);
        game.Frames(1);

        // Winning level 0 opens level 1 and nothing beyond it. Had the stored number been kept,
        // Count for example, the win would have counted as being at or past the last level and
        // shown "WinAtLastPanel".
        Assert.Equal(0, game.Prefs.GetInt("lockLevel1", -1));
        Assert.Equal(1, game.Prefs.GetInt("lockLevel2", -1));
        game.ExpectActive("WinPanel");
        game.ExpectInactive("WinAtLastPanel");
        // Covers the start and whatever is reported after it, so no event may carry the stored
        // number.
        Assert.All(game.Analytics.Events, e => Assert.Equal("0", e.Name));

        game.Click("Next").Frames(1);
        game.ExpectActive("Level1");
    }

    /// <summary>
    /// Each row pairs a level with the scene its gate must load.
    /// </summary>
    [Theory]
    [InlineData(0, "HiddenToys")]
    [InlineData(3, "MusicalTutorial")]
    [InlineData(9, "Lullaby")]
    [InlineData(8, "KitchenSearch")]
    public void A_levels_gate_loads_the_levels_game(int level, string gameScene)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectedLevelIndex", level);
        var game = new GameDriver(prefs).Start("GamePlayScene");
        game.Frames(1);
        game.ExpectActive("Level" + level);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Analytics.Events.Single().Name);

        // The dialogue is skipped before the walk to the gate begins.
        game.Frames(1).Click("SkipDialogue");
        game.Pilot.WalkTo("Gate");

        game.ExpectLogged("loadingScene " + gameScene);
        // The log line names the scene first; the scene itself has 1.3 seconds to follow.
        game.ExpectScene(gameScene, 1.3f);
    }
}
