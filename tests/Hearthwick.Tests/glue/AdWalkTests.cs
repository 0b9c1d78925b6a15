/*
 * Plays through the game and compares the requests that reach the ad client with the expected
 * ones, in order. The Walk table pairs each player action with its requests, and one test runs the
 * table in a single game, so each step starts where the one before it stopped. Since cuts the
 * recorded list down to what a step added. The other tests start a scene directly and check its
 * banner, its pause menu and the dark bar, or read the same requests from a script's output.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Glue;

/// <summary>
/// Every ad request of a walk through the game, step by step, against the table in docs/ads.md: a
/// new scene's requests go in as one more step of <see cref="Walk"/>.
/// </summary>
public class AdWalkTests
{
    /// <summary>
    /// Opening the main menu asks for banner 0 twice, so a step that ends there expects both.
    /// </summary>
    private static readonly string[] MenuStarts = ["show banner 0", "show banner 0"];

    /// <summary>What the player does, and the requests the ad client gets for it, in order.</summary>
    public static readonly (string Step, Action<GameDriver> Act, string[] Requests)[] Walk =
    [
        ("the splash asks for consent", d => d.Start().Frames(2), []),
        ("answer Yes", d => d.Click("ConsentYes"), ["initialise consent 1"]),
        ("the main menu opens", d => Until(d, SceneNames.MainMenu), MenuStarts),
        ("Play, then the first card's Play", d => d.Click("PlayButton").Click("StartLevel").Frames(1), ["show banner 0"]),
        ("the story walked to its gate: the level's game", d => WalkTheStory(d), ["show banner 0"]),
        ("pause the game", d => d.Wait(3.2f).Click("Pause"), []),
        ("the pause panel's Menu", d => d.Click("Menu").Frames(1), ["show interstitial 1", .. MenuStarts]),
        ("a tap on the full-screen ad's body presses nothing under it", d => d.Click("PlayButton"), []),
        ("the full-screen ad's close button", d => d.Click(InterstitialCard.CloseName), ["close interstitial"]),
        ("the level again", d => { d.Click("PlayButton").Click("StartLevel").Frames(1); WalkTheStory(d); }, ["show banner 0", "show banner 0"]),
        ("find everything: the end screen", d => Win(d), ["hide banner", "show banner 3"]),
        ("the end screen's Menu", d => d.Click("Menu").Frames(1), MenuStarts),
        ("the back key: the exit question", d => d.Key(Key.Escape), ["show interstitial 6", "hide banner", "show banner 6"]),
        ("the back key closes the full-screen ad over it first", d => d.Key(Key.Escape), ["close interstitial"]),
        ("the back key again closes the question", d => d.Key(Key.Escape), []),
    ];

    public static TheoryData<int> Steps => [.. Enumerable.Range(0, Walk.Length)];

    private static void Until(GameDriver driver, string scene)
    {
        driver.ExpectScene(scene, 6f);
        // The extra frame lets the new scene's components start, so their requests still count
        // towards this step.
        driver.Frames(1);
    }

    /// <summary>The talk skipped and the mother walked into the glowing gate, until the level's game has come.</summary>
    private static void WalkTheStory(GameDriver driver)
    {
        driver.Frames(1).Click("SkipDialogue");
        driver.Pilot.WalkTo("Gate");
        // Waits up to 90 frames and stops as soon as the scene changes. Running out raises no
        // error here; the step's request check then has to show it.
        for (var i = 0; i < 90 && driver.SceneName == SceneNames.GamePlayScene; i++)
            driver.Frames(1);
        driver.Frames(1);
    }

    private static void Win(GameDriver driver)
    {
        // Outlasts the fade with which the game opens, so the taps reach the toys.
        driver.Wait(3.2f);
        // The names come from level 0, so this wins only a game entered through the first card.
        foreach (var name in LevelTable.Levels[0].HiddenObjects)
            driver.TapObject(name);
        Until(driver, SceneNames.GamePlayEnd);
    }

    /// <summary>
    /// Skips the requests that were there before: with 1 on record and two banners added, from = 1
    /// gives just the two. A from of 0 gives the whole list.
    /// </summary>
    private static string[] Since(GameDriver driver, int from) => [.. driver.Ads.Requests.Skip(from).Select(r => r.Describe())];

    [Fact]
    public void A_walk_through_every_scene_asks_for_the_ads_of_the_table_in_order()
    {
        var driver = new GameDriver();
        // The steps share one driver and cannot be reordered or run alone: the pause step, for
        // example, needs the game that the step before it walked into.
        foreach (var (step, act, expected) in Walk)
        {
            var before = driver.Ads.Requests.Count;
            act(driver);
            // Order and number both matter, so a doubled or swapped request fails, and the message
            // names the step with both lists.
            Assert.True(expected.SequenceEqual(Since(driver, before)), $"{step}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", Since(driver, before))}]");
        }

        // The last step closed the exit question, so the walk has to end with its panel gone.
        driver.ExpectInactive("ExitPanel");
    }

    [Fact]
    public void A_script_prints_every_ad_request_as_an_ad_line_as_it_is_made()
    {
        var driver = new GameDriver().Start();
        var output = new List<string>();
        var code = driver.RunScript("""
            frames 2
            click ConsentYes
            waitfor PlayButton active 2
            frames 1
            key Escape
            """, output);
        Assert.Equal(0, code);
        string[] expected = ["[ad] initialise consent 1", "[ad] show banner 0", "[ad] show banner 0", "[ad] show interstitial 6", "[ad] hide banner", "[ad] show banner 6"];
        Assert.Equal(expected, output.Where(l => l.StartsWith("[ad] ", StringComparison.Ordinal)));
        // As many requests as printed lines means that none was made without being printed.
        Assert.Equal(expected.Length, driver.Ads.Requests.Count);
    }

    [Theory]
    [InlineData(SceneNames.HiddenToys)]
    [InlineData(SceneNames.DogFeeding)]
    [InlineData(SceneNames.TidyUp)]
    [InlineData(SceneNames.KitchenSearch)]
    [InlineData(SceneNames.MusicalTutorial)]
    [InlineData(SceneNames.Lullaby)]
    public void A_game_asks_for_banner_0_and_its_pause_panel_s_menu_for_the_full_screen_ad_first(string scene)
    {
        var driver = new GameDriver().Start(scene).Frames(1);
        Assert.Equal(["show banner 0"], Since(driver, 0));
        driver.ExpectLogged("Loading the ad client");
        // A scene that opens on a help card has to be started first, as the card lies over the
        // Pause button.
        if (driver.IsActive("HelpPanel"))
            driver.Click("Start");
        driver.Wait(3.2f).Click("Pause").Click("Menu").Frames(1);
        // The full-screen ad is asked for before the menu's two banners, so it belongs to the
        // button press and not to the menu's opening.
        Assert.Equal(["show banner 0", "show interstitial 1", "show banner 0", "show banner 0"], Since(driver, 0));
        Assert.Equal(SceneNames.MainMenu, driver.SceneName);
    }

    [Fact]
    public void The_jigsaw_hides_the_banner_and_its_pause_menu_shows_the_full_screen_ad_then_the_menu_s_banner()
    {
        var driver = new GameDriver().Start(SceneNames.PhotoJigsaw).Frames(1);
        Assert.Equal(["hide banner"], Since(driver, 0));
        Assert.Empty(driver.Scene.FindObjectsOfType<SS_AD_MANAGER>());
        driver.Click("Start").Wait(3.2f).Click("Pause").Click("Menu").Frames(1);
        // One banner more than after the other games: leaving a scene that hid the banner asks for
        // it again, and the menu then adds its usual two.
        Assert.Equal(["hide banner", "show interstitial 1", "show banner 0", "show banner 0", "show banner 0"], Since(driver, 0));
        Assert.Equal(SceneNames.MainMenu, driver.SceneName);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, true)]
    [InlineData(SceneNames.GamePlayEnd, true)]
    [InlineData(SceneNames.HiddenToys, true)]
    [InlineData(SceneNames.KitchenSearch, true)]
    [InlineData(SceneNames.TidyUp, true)]
    [InlineData(SceneNames.DogFeeding, true)]
    [InlineData(SceneNames.MusicalTutorial, true)]
    [InlineData(SceneNames.Lullaby, true)]
    [InlineData(SceneNames.PhotoJigsaw, false)]
    [InlineData(SceneNames.Splash, false)]
    public void The_dark_bar_lies_behind_the_banner_only_where_a_banner_shows(string scene, bool bar)
    {
        var driver = new GameDriver().Start(scene).Frames(1);
        var found = driver.Scene.FindObjectsOfType<BannerBlackBar>();
        // Exactly one bar is expected, so a second one stacked on the first would fail too.
        Assert.Equal(bar ? 1 : 0, found.Length);
        if (bar)
        {
            var rect = found[0].Owner.Rect!.ScreenRect;
            Assert.Equal(0f, rect.Y, 0.01f);
            Assert.Equal(1280f, rect.Width, 0.01f);
            // The bar is only a backdrop: as a raycast target it would take presses meant for what
            // lies under it.
            Assert.False(found[0].GetComponent<Image>()!.RaycastTarget);
        }
    }
}
