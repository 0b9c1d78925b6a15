/*
 * Reads the captions of the control cards as a player would see them. Game opens a minigame with a
 * level chosen and any settings stored, and Shown collects the label texts under a card, which the
 * tests compare with the expected wording. Pressing a keyboard key or a gamepad button through the
 * driver also changes which set of controls the card shows, so the order of presses matters in
 * these tests.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>The controls on screen: each game's pause panel and help card, and the story's first walk, for the input last used.</summary>
public sealed class ControlsCardTests
{
    private static GameDriver Game(string scene, int level, Action<IPreferenceStore>? settings = null)
    {
        // The settings are stored before the scene starts, so the scene is built with them already
        // in place.
        var driver = ChosenLevel.Driver().Choose(level, openThrough: level);
        settings?.Invoke(driver.Prefs);
        return driver.Start(scene).Frames(2);
    }

    /// <summary>The captions of the shown lines, or the key pictures' captions when asked.</summary>
    private static List<string> Shown(GameDriver driver, string card, string part = "ControlText")
    {
        // Inactive children are not asked for, so the captions of the set of controls that is
        // switched off stay out of the list.
        var root = driver.Object(card);
        return [.. root.GetComponentsInChildren<Label>().Where(l => l.Name == part).Select(l => l.Text)];
    }

    [Theory]
    [InlineData("HiddenToys", 0, "Tap each thing the card names")]
    [InlineData("DogFeeding", 1, "Hold to swing the barrel, let go to throw")]
    [InlineData("Lullaby", 3, "Press the button of the note in the box")]
    [InlineData("ToyRace", 5, "Accelerate")]
    [InlineData("SchoolRun", 7, "Accelerate")]
    [InlineData("KitchenSearch", 8, "Tap each thing the card names")]
    public void Every_games_pause_panel_shows_its_controls_and_turns_to_the_gamepads_when_one_is_used(string scene, int level, string first)
    {
        var driver = Game(scene, level);
        driver.Key(Key.Escape).Frames(1);
        driver.ExpectActive("PausePanel");
        var mouse = Shown(driver, "PausePanel");
        // Only the first and last captions are fixed here, as the lines between them differ from
        // game to game.
        Assert.Equal(first, mouse[0]);
        Assert.Equal("Pause", mouse[^1]);
        Assert.Contains("Esc", Shown(driver, "PausePanel", "KeyText"));

        driver.Key(Key.PadX).Frames(1);
        driver.ExpectInactive("MouseKeysControls");
        driver.ExpectActive("GamepadControls");
        Assert.Contains("B", Shown(driver, "PausePanel", "KeyText"));

        // The click and the Escape key are mouse and keyboard input again, so the panel must open
        // with their controls and not with the gamepad's from before.
        driver.Click("Resume").Key(Key.Escape).Frames(1);
        driver.ExpectActive("MouseKeysControls");
    }

    [Theory]
    [InlineData("PhotoJigsaw", 2, false, "Drag a piece to its place")]
    [InlineData("PhotoJigsaw", 2, true, "Tap a piece, then its place (or drag it)")]
    [InlineData("TidyUp", 4, false, "Drag a toy to its place")]
    [InlineData("TidyUp", 4, true, "Tap a toy, then its place (or drag it)")]
    public void The_help_card_says_how_to_move_a_piece_as_hold_free_play_lets_it_be_moved(string scene, int level, bool holdFree, string first)
    {
        var driver = Game(scene, level, p => p.SetInt("HoldFree", holdFree ? 1 : 0));

        driver.ExpectActive("HelpPanel");
        // The whole list is compared, so the caption for the other way of moving pieces must not
        // be there as well.
        Assert.Equal([first, "Pause"], Shown(driver, "HelpPanel"));
    }

    [Fact]
    public void The_driving_cards_show_the_players_own_keys()
    {
        var driver = Game("SchoolRun", 7, p => p.SetString("KeyThrottle", "I"));
        driver.Key(Key.Escape).Frames(1);

        var keys = Shown(driver, "PausePanel", "KeyText");
        // Only the throttle's letter was changed. Its arrow stays beside it, and the brake and
        // steering keep their usual keys, in the order in which the card lists them.
        Assert.Equal(["I", "↑", "S", "↓", "A", "D", "Esc"], keys);
    }

    [Fact]
    public void The_storys_controls_show_on_the_first_walk_of_a_run_for_a_while_and_not_on_the_next()
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt("SelectedLevelIndex", 0);
        driver.Start("GamePlayScene").Frames(2);
        // The opening talk is still on, and the card waits for the walk that follows it.
        driver.ExpectInactive("ControlsCard");

        driver.Click("SkipDialogue").Frames(1);
        driver.ExpectActive("ControlsCard");
        Assert.Equal(["Walk", "Tap the floor to walk there", "Drag to look round", "Next line in a talk", "Pause"], Shown(driver, "ControlsCard"));
        driver.Wait(FirstVisitControls.ShowSeconds + 0.1f);
        driver.ExpectInactive("ControlsCard");

        // Loaded again in the same game, since a new driver would be a new run and would show the
        // card once more.
        driver.Game.LoadScene("GamePlayScene");
        driver.Frames(3).Click("SkipDialogue").Frames(1);
        driver.ExpectInactive("ControlsCard");
    }

    [Fact]
    public void A_talk_on_the_first_walk_puts_the_storys_controls_away_so_its_bubble_and_skip_are_clear()
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt("SelectedLevelIndex", 6);
        driver.Start("GamePlayScene").Frames(2);
        driver.Click("SkipDialogue").Frames(1);
        driver.ExpectActive("ControlsCard");

        // The script returns 0 when every command succeeded, so the player did reach the spot
        // where the second talk begins.
        Assert.Equal(0, driver.RunScript("walkto RoseTalk"));

        driver.ExpectActive("ConversationUI").ExpectInactive("ControlsCard");
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void Enter_space_or_a_gamepads_A_reads_the_next_line_of_a_talk(Key key)
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt("SelectedLevelIndex", 0);
        driver.Start("GamePlayScene").Frames(2);

        driver.Key(key).Frames(1);

        // Lines count from 0, so index 1 is the second line, and it appears in the second
        // speaker's bubble.
        Assert.Equal(LevelTable.Levels[0].Conversation[1], driver.Object("Line2").LabelOf().Text);
    }
}
