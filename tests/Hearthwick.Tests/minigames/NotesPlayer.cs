using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>
/// Plays the musical-notes scenes as a person does: waits for the note to reach the answer box,
/// reads which note it is, and presses its button, another one, or none at all.
/// </summary>
internal static class NotesPlayer
{
    public static readonly string[] Buttons = ["Yellow", "Red", "Blue", "Green"];

    /// <summary>The scene opened as the level the menu chose, every later level still locked.</summary>
    public static GameDriver Open(string scene, int level, GameDriver? driver = null)
    {
        driver ??= new GameDriver();
        driver.Prefs.SetInt("SelectedLevelIndex", level);
        driver.Prefs.SetInt("maximumLevelIndex", 10);
        for (var i = 1; i < 10; i++)
            driver.Prefs.SetInt($"lockLevel{i}", 1);
        return driver.Start(scene);
    }

    /// <summary>Runs frames until the buttons can be pressed (a note is in the box); the note's image index.</summary>
    public static int WaitForNote(GameDriver driver, float atMostSeconds = 10f)
    {
        Assert.True(driver.Pilot.WaitFor("Yellow", "interactable", atMostSeconds), $"no note reached the box in {driver.SceneName}");
        return Note(driver);
    }

    /// <summary>The note image now on the track.</summary>
    public static int Note(GameDriver driver)
    {
        for (var i = 0; i < 8; i++)
        {
            if (driver.IsActive("Note" + i))
                return i;
        }

        throw new InvalidOperationException("No note is on the track.");
    }

    /// <summary>The button a note belongs to: notes 2k and 2k + 1 are button k's.</summary>
    public static string ButtonOf(int note) => Buttons[note / 2];

    /// <summary>A button that is not the note's.</summary>
    public static string OtherThan(int note) => Buttons[((note / 2) + 1) % 4];

    /// <summary>Waits for the next note and presses its own button (or another); the note answered.</summary>
    public static int Answer(GameDriver driver, bool right)
    {
        var note = WaitForNote(driver);
        driver.Click(right ? ButtonOf(note) : OtherThan(note));
        return note;
    }

    /// <summary>Waits for the next note and lets it pass the box unanswered.</summary>
    public static void Miss(GameDriver driver)
    {
        WaitForNote(driver);
        var frames = 0;
        while (Button(driver, "Yellow").IsInteractable)
        {
            driver.Frames(1);
            Assert.True(++frames < 600, "the note never left the box");
        }
    }

    public static Button Button(GameDriver driver, string name) => driver.Object(name).GetComponent<Button>()!;

    /// <summary>Screen x of the note now on the track.</summary>
    public static float NoteX(GameDriver driver) => driver.Object("Note" + Note(driver)).Transform.Position.X;

    public static float MarkerX(GameDriver driver, string marker) => driver.Object(marker).Transform.Position.X;
}
