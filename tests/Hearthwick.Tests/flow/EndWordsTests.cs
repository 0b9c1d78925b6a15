/*
 * Checks the words on the end screen's card by reaching that screen through real play instead of
 * stored values. Play takes an ending's name, starts the matching game, drives it to "GamePlayEnd"
 * and returns the driver together with the panel, the text patterns and the sound to expect. The
 * theory then reads the card and measures its labels at two text sizes. Room, Garden and Throw,
 * and the Race script, hold the steps that several endings share.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;
using Hearthwick.Tests.Minigames;
using Hearthwick.Tests.PlacementAndDriving;

namespace Hearthwick.Tests.Flow;

/// <summary>
/// Each game played to its end as a player meets it; the end-of-level screen then says why the
/// level was lost, or what was done to win it, and a time-out that cut straight to it is heard there.
/// </summary>
public class EndWordsTests
{
    /// <summary>
    /// The screen point pressed for every throw. It stays the same throughout, so throws differ
    /// only in how long the press is held.
    /// </summary>
    private static readonly Vector2 Lawn = new(640f, 400f);

    /// <summary>A way to end a level, played from its game's start to the end screen.</summary>
    public static TheoryData<string> Endings() =>
    [
        "Lost Toys runs out of time", "the jigsaw runs out of time", "the bus leaves without the car", "Biscuit is missed three times",
        "the lullaby hears three wrong notes", "the lullaby lets three notes slip by", "a rival wins the race", "Lost Toys is won", "Biscuit eats three", "the race is won",
        "the car reaches the bus stop", "the baby falls asleep at bedtime, the last level",
    ];

    /// <summary>
    /// The names must match the case labels in Play letter for letter. One without a case falls
    /// through to the default there and plays the drive to the bus stop, so a misspelt name would
    /// test that ending instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void The_end_screen_says_why_a_level_was_lost_or_what_was_done_to_win_it(string ending)
    {
        var (driver, panel, title, text, soundHere) = Play(ending);
        // The driver comes back as soon as the end scene is reached; this frame lets the screen
        // fill in its card before it is read.
        driver.Frames(1);
        driver.ExpectActive(panel);
        var card = driver.Object(panel).Transform.Find("Card")!;
        var shownTitle = card.Find("Title")!.Owner.LabelOf().Text;
        var shownText = card.Find("Text")!.Owner.LabelOf().Text;
        Assert.Matches(title, shownTitle);
        Assert.Matches(text, shownText);
        Assert.DoesNotContain("Not this time", shownText, StringComparison.Ordinal);
        // Counts the plays of "LoseSound" from the end screen: exactly one for the endings that
        // expect it there, such as the Lost Toys time-out, and none for wins or for losses such as
        // the jigsaw's.
        Assert.Equal(soundHere ? 1 : 0, driver.Game.Audio.Played.Count(p => p.Source == "LoseSound"));

        // The level's words stay on the card at every text size, however long they are.
        foreach (var percent in new[] { 100, 150 })
        {
            // The size is changed while the screen is open, and the labels are measured straight
            // afterwards, so the new size has to take effect without reopening the scene.
            PlayerSettings.SetTextSize(driver.Game, percent);
            ExpectInsideItsBox(driver, card.Find("Title")!.Owner.LabelOf());
            ExpectInsideItsBox(driver, card.Find("Text")!.Owner.LabelOf());
        }
    }

    /// <summary>
    /// Breaks the label's text into lines at its box's width and compares the height of those lines
    /// with the box. Only the height is asserted; the width comes in through the wrapping.
    /// </summary>
    private static void ExpectInsideItsBox(GameDriver driver, Label label)
    {
        var metrics = driver.Game.FontMetrics;
        var box = label.Owner.Rect!;
        // Uses the size the label is really drawn at, so scaling by the text size setting, or
        // shrinking to fit, is part of the measurement.
        var size = label.DrawnFontSize;
        var lines = new List<(int Start, int Length)>();
        TextLayout.BreakLines(label.DisplayChars, box.Width, size, label.Bold, label.WordWrap, metrics, lines);
        // The last line counts with its font size only, as nothing follows it. Three lines at size
        // 20 with a line height of 24 make 2 × 24 + 20 = 68. The half unit allowed below absorbs
        // rounding.
        var height = ((lines.Count - 1) * metrics.LineHeight(size)) + size;
        Assert.True(height <= box.Height + 0.5f, $"\"{label.Text}\" drawn {size:0.#} high takes {lines.Count} lines, {height:0} of its box's {box.Height:0}");
    }

    [Fact]
    public void A_note_is_said_once_and_a_later_end_screen_of_another_outcome_keeps_its_own_words()
    {
        // Leaves a time-out's words behind for the first end screen, which shows and uses them up.
        var (driver, _, _, _, _) = Play("Lost Toys runs out of time");
        driver.Frames(1);
        Assert.Equal("Time's up!", Title(driver, "LosePanel"));
        // The same screen opened again (a win stored meanwhile) has nothing left to say about it.
        driver.Prefs.SetInt(ProgressKeys.Win, 1);
        // With the rating already recorded, the win panel is shown whatever the streak, so the
        // prompt cannot get in the way of the title.
        driver.Prefs.SetInt(ProgressKeys.IsRated, 1);
        driver.Game.LoadScene(SceneNames.GamePlayEnd);
        driver.Frames(2);
        driver.ExpectActive("WinPanel");
        Assert.Equal("Well done!", Title(driver, "WinPanel"));
        // These are the words a win falls back on when no game has left any of its own.
        Assert.Equal("The next level is open.", driver.Object("WinPanel").Transform.Find("Card")!.Find("Text")!.Owner.LabelOf().Text);
    }

    /// <summary>
    /// Looks the label up by its place below the panel, so renaming or moving "Card" or "Title" in
    /// the scene breaks this lookup.
    /// </summary>
    private static string Title(GameDriver driver, string panel) =>
        driver.Object(panel).Transform.Find("Card")!.Find("Title")!.Owner.LabelOf().Text;

    /// <summary>Plays the ending to the end screen: the panel it shows, the words it must say, and whether the lose sound is the end screen's.</summary>
    private static (GameDriver Driver, string Panel, string Title, string Text, bool SoundHere) Play(string ending)
    {
        switch (ending)
        {
            case "Lost Toys runs out of time":
                {
                    var driver = Room("HiddenToys", 0);
                    // One toy is found on purpose, so that the card has to report 1 of 6 rather
                    // than an untouched 0.
                    driver.TapObject("Teddy Bear");
                    driver.ExpectScene(SceneNames.GamePlayEnd, 90f);
                    return (driver, "LosePanel", "^Time's up!$", "^1 of 6 found\\. Try again\\?$", true);
                }

            case "the jigsaw runs out of time":
                {
                    // The clock is left to run out after "Start" with no piece placed, which gives
                    // the 0 of 9 in the text.
                    var driver = ChosenLevel.Driver().Choose(2, openThrough: 2).Start("PhotoJigsaw").Frames(1).Click("Start");
                    driver.ExpectScene(SceneNames.GamePlayEnd, 125f);
                    return (driver, "LosePanel", "^Time's up!$", "^0 of 9 pieces in place\\. Try again\\?$", false);
                }

            case "the bus leaves without the car":
                {
                    // The car is never driven; the bus simply leaves while the test waits.
                    var driver = DrivingScenes.Start(SceneNames.SchoolRun, DrivingScenes.SchoolRunLevel);
                    driver.ExpectScene(SceneNames.GamePlayEnd, 46f);
                    return (driver, "LosePanel", "^Time's up!$", "^The bus left before the car reached the stop\\. Try again\\?$", true);
                }

            case "Biscuit is missed three times":
                {
                    var driver = Garden();
                    // Held to the bottom of the swing, the barrel points at the lawn by the launcher's
                    // foot; two short taps from there drop the next two as close.
                    foreach (var hold in new[] { 3f, 0.1f, 0.1f })
                    {
                        Throw(driver, hold);
                        // Waits out the time a miss takes, plus a small margin, so that each throw
                        // is settled before the next press.
                        driver.Wait(ThrowRate.MissSeconds + 0.2f);
                    }

                    driver.ExpectScene(SceneNames.GamePlayEnd, 2f);
                    return (driver, "LosePanel", "^Three misses!$", "^Biscuit ate 0 of 3\\. Try again\\?$", false);
                }

            case "the lullaby hears three wrong notes":
                {
                    var driver = NotesPlayer.Open("Lullaby", 3);
                    // One right answer first, so the card has a count to report; the three wrong
                    // ones after it end the level.
                    NotesPlayer.Answer(driver, right: true);
                    for (var i = 0; i < 3; i++)
                        NotesPlayer.Answer(driver, right: false);
                    driver.ExpectScene(SceneNames.GamePlayEnd, 2.5f);
                    return (driver, "LosePanel", "^Three wrong notes!$", "^One right note of 9\\. Try again\\?$", false);
                }

            case "the lullaby lets three notes slip by":
                {
                    var driver = NotesPlayer.Open("Lullaby", 3);
                    NotesPlayer.Answer(driver, right: true);
                    // No further answers are given, so the notes pass by unanswered. The title
                    // must then speak of missed notes, not wrong ones, although the count of right
                    // notes is the same.
                    driver.ExpectScene(SceneNames.GamePlayEnd, 30f);
                    return (driver, "LosePanel", "^Three missed notes!$", "^One right note of 9\\. Try again\\?$", false);
                }

            case "a rival wins the race":
                {
                    var driver = DrivingScenes.Start(SceneNames.ToyRace, DrivingScenes.RaceLevel);
                    // Standing still for 20 seconds gives the rivals their lead; the same script
                    // without this wait wins the race further down.
                    driver.Wait(20f);
                    Assert.Equal(0, driver.RunScript(Race));
                    driver.ExpectScene(SceneNames.GamePlayEnd, 3f);
                    // How many rivals get ahead is left open, so any place from second to fourth
                    // is accepted.
                    return (driver, "LosePanel", "^(2nd|3rd|4th) place$", "^Race time \\d+:\\d\\d:\\d\\d\\. Only 1st place wins: try again\\?$", false);
                }

            case "Lost Toys is won":
                {
                    var driver = Room("HiddenToys", 0);
                    // Takes the toys from the level table, so the taps follow the level's content,
                    // but the text below still expects six. Its 00 minutes also require them to be
                    // found in under a minute.
                    foreach (var toy in LevelTable.Levels[0].HiddenObjects)
                        driver.TapObject(toy);
                    driver.ExpectScene(SceneNames.GamePlayEnd, 1f);
                    return (driver, "WinPanel", "^Well done!$", "^All 6 found in 00:\\d\\d!$", false);
                }

            case "Biscuit eats three":
                {
                    var driver = Garden();
                    Throw(driver, 0.2f);
                    for (var i = 0; i < 2; i++)
                    {
                        // Waits for the launcher to be active again instead of for a fixed time,
                        // and fails here if it does not come back within 6 seconds.
                        Assert.True(driver.Pilot.WaitFor("Launcher", "active", 6f));
                        Throw(driver, GameDriver.Frame);
                    }

                    driver.ExpectScene(SceneNames.GamePlayEnd, 9f);
                    return (driver, "WinPanel", "^Well done!$", "^Biscuit ate all 3, with no misses!$", false);
                }

            case "the race is won":
                {
                    var driver = DrivingScenes.Start(SceneNames.ToyRace, DrivingScenes.RaceLevel);
                    // A result other than 0 fails here, at the script, before the scene is waited
                    // for.
                    Assert.Equal(0, driver.RunScript(Race));
                    driver.ExpectScene(SceneNames.GamePlayEnd, 3f);
                    // Coins may or may not be picked up on the way, so that part of the text is
                    // optional.
                    return (driver, "WinPanel", "^Well done!$", "^1st place in \\d+:\\d\\d:\\d\\d, best lap \\d+:\\d\\d:\\d\\d(, \\d+ coins)?!$", false);
                }

            case "the baby falls asleep at bedtime, the last level":
                {
                    var driver = NotesPlayer.Open("Lullaby", LevelTable.Levels.Count - 1);
                    // Answers exactly as many notes as the last level requires. Its being the last
                    // is what leads to "WinAtLastPanel" and its own title.
                    for (var i = 0; i < LevelTable.Levels[^1].RightToWin; i++)
                        NotesPlayer.Answer(driver, right: true);
                    driver.ExpectScene(SceneNames.GamePlayEnd, 3f);
                    return (driver, "WinAtLastPanel", "^You did it all!$", "^9 right notes: the baby is fast asleep\\.$", false);
                }

            // Plays "the car reaches the bus stop", the one ending in the list without a label of
            // its own.
            default:
                {
                    var driver = DrivingScenes.Start(SceneNames.SchoolRun, DrivingScenes.SchoolRunLevel);
                    Assert.Equal(0, driver.RunScript("driveto BusStop"));
                    driver.ExpectScene(SceneNames.GamePlayEnd, 2f);
                    return (driver, "WinPanel", "^Well done!$", "^At the stop in 00:\\d\\d, with \\d+% battery( left| and \\d+ coins?)!$", false);
                }
        }
    }

    /// <summary>
    /// Run by both race endings, so a change to the route affects the lost race as well as the won
    /// one.
    /// </summary>
    private const string Race = """
        driveto ToyGate
        click LetsGo
        driveto StartLine
        driveto StartLine
        driveto StartLine
        """;

    /// <summary>
    /// Opens the levels up to the chosen one, starts its scene and lets 3.2 seconds pass before the
    /// caller's first tap.
    /// </summary>
    private static GameDriver Room(string scene, int level) =>
        ChosenLevel.Driver().Choose(level, openThrough: level).Start(scene).Wait(3.2f);

    private static GameDriver Garden() =>
        ChosenLevel.Driver().Choose(1, openThrough: 1).Start("DogFeeding").Wait(3.2f);

    /// <summary>
    /// Turns the hold into whole frames, at least one, and runs one fewer between press and
    /// release. A hold of ten frames runs 9, and a hold of GameDriver.Frame runs none, which makes
    /// it the shortest tap.
    /// </summary>
    private static void Throw(GameDriver driver, float holdSeconds)
    {
        driver.Press(Lawn.X, Lawn.Y);
        driver.Frames(Math.Max(1, (int)MathF.Round(holdSeconds / GameDriver.Frame)) - 1);
        driver.Release(Lawn.X, Lawn.Y);
    }
}
