/*
 * Opens each game in turn and checks that its pause button and music switch share the same
 * corners, labels and icons, then turns the sound off and on again. Open brings a game to the
 * point of play, and Place and Picture read a button's screen rectangle and icon name for the
 * comparisons.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

/// <summary>Every game shows its corner buttons in the same places, the same way.</summary>
public class GameHudTests
{
    /// <summary>Each game, the level that plays it, and whether its switch is a manager's (the music alone) or the driving games' (the scene's sounds).</summary>
    public static TheoryData<string, int, bool> Games => new()
    {
        { "HiddenToys", 0, true },
        { "KitchenSearch", 8, true },
        { "DogFeeding", 1, true },
        { "PhotoJigsaw", 2, true },
        { "MusicalTutorial", 3, true },
        { "Lullaby", 3, true },
        { "TidyUp", 4, true },
        { "ToyRace", 5, false },
        { "SchoolRun", 7, false },
    };

    private static GameDriver Open(string scene, int level)
    {
        // The wait lets the opening fade pass. Only some games show a help panel, so Start is
        // clicked just where one is active.
        var driver = ChosenLevel.Driver().Choose(level, openThrough: 9).Start(scene).Wait(3.5f);
        if (driver.IsActive("HelpPanel"))
            driver.Click("Start");
        return driver;
    }

    private static Rect Place(GameDriver driver, string name) => driver.Object(name).Rect!.ScreenRect;

    private static string Picture(GameDriver driver, string name) => driver.Object(name).Transform.Find("Icon")!.Owner.GetComponent<Image>()!.Sprite!.Name;

    [Theory]
    [MemberData(nameof(Games))]
    public void Pause_sits_top_right_and_the_music_switch_top_left_with_its_note_and_word(string scene, int level, bool musicAlone)
    {
        var driver = Open(scene, level);
        var (width, height) = (driver.Game.Screen.Width, driver.Game.Screen.Height);
        var scale = driver.Scene.Interface.Scale;

        var pause = Place(driver, "Pause");
        // Insets are in interface units, so they are multiplied by the scale to give pixels. Y
        // grows upwards: the top edge is Y plus Height, measured down from the window's height.
        Assert.Equal(width - (GameHud.CornerInset.X * scale), pause.X + pause.Width, 1f);
        Assert.Equal(height - (GameHud.CornerInset.Y * scale), pause.Y + pause.Height, 1f);
        Assert.Equal("Pause", driver.Object("Pause").LabelOf().Text);
        Assert.Equal("Pause", Picture(driver, "Pause"));

        var mute = Place(driver, "Mute");
        Assert.Equal(GameHud.CornerInset.X * scale, mute.X, 1f);
        Assert.Equal(pause.Y, mute.Y, 1f);
        Assert.Equal("Music", driver.Object("Mute").LabelOf().Text);
        Assert.Equal("MusicOn", Picture(driver, "Mute"));

        driver.Click("Mute");
        driver.ExpectInactive("Mute");
        // Unmute must take exactly the place Mute had, so the switch doesn't shift when pressed.
        Assert.Equal(mute, Place(driver, "Unmute"));
        Assert.Equal("Music", driver.Object("Unmute").LabelOf().Text);
        Assert.Equal("MusicOff", Picture(driver, "Unmute"));
        if (musicAlone)
        {
            // Only the music goes quiet: every other source of the scene keeps its voice.
            var quiet = driver.Scene.FindObjectsOfType<AudioSource>().Where(s => s.Mute).ToList();
            // Exactly one source may be muted, and it must loop, as music does. Games whose switch
            // covers the scene's sounds skip this check.
            var source = Assert.Single(quiet);
            Assert.True(source.Loop);
        }

        driver.Click("Unmute");
        driver.ExpectActive("Mute");
        // Holds for both kinds of switch: after Unmute no source may stay muted.
        Assert.DoesNotContain(driver.Scene.FindObjectsOfType<AudioSource>(), s => s.Mute);
    }
}
