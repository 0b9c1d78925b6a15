using Hearthwick.Platform;
using Hearthwick.Tests.Driver;
using Hearthwick.Tests.Minigames;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.Flow;

/// <summary>
/// Every game played to its win and to its loss, and in the moments between the outcome and the end
/// screen the player presses the back key, taps Pause and the music switch, and the window loses
/// its focus: no pause opens, nothing answers, the clock stands, and the end screen comes in the
/// very frame it comes in a game left alone.
/// </summary>
public sealed class DecidedLevelTests
{
    /// <summary>A game as its level opens it, and how a player wins and loses it.</summary>
    private sealed record Play(string Scene, int Level, Action<GameDriver> Opening, Action<GameDriver> Win, Action<GameDriver> Lose);

    private static readonly Play[] Plays =
    [
        new(SceneNames.HiddenToys, 0, d => d.Wait(3.2f), d => Find(d, 0), WaitOut),
        new(SceneNames.KitchenSearch, 8, d => d.Wait(3.2f), d => Find(d, 8), WaitOut),
        new(SceneNames.DogFeeding, 1, d => d.Wait(3.2f), d => Script(d, Throws("0.25")), d => Script(d, Throws("3"))),
        new(SceneNames.PhotoJigsaw, 2, d => d.Frames(1).Click("Start"), d => Place(d, "Piece", "Place", 9), WaitOut),
        new(SceneNames.Lullaby, 3, d => d.Frames(1), d => Answer(d, right: true, 9), d => Answer(d, right: false, 3)),
        new(SceneNames.TidyUp, 4, d => d.Frames(1).Click("Start"), d => Place(d, "Toy", "Spot", 5), WaitOut),
        new(SceneNames.ToyRace, 5, d => WaitForLog(d, "race started"), d => Script(d, ThreeLaps), d => Script(d, "wait 25\n" + ThreeLaps)),
        new(SceneNames.SchoolRun, 7, d => d.Frames(2), d => Script(d, "driveto BusStop"), WaitOut),
    ];

    public static TheoryData<string, bool> Outcomes()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var play in Plays)
        {
            cases.Add(play.Scene, true);
            cases.Add(play.Scene, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Once_a_game_is_decided_no_pause_opens_nothing_answers_and_the_end_comes_on_time(string scene, bool win)
    {
        var alone = Decided(scene, win);
        var gapFrames = FramesToEnd(alone, scene, interfere: false);

        var pressed = Decided(scene, win);
        Assert.Equal(gapFrames, FramesToEnd(pressed, scene, interfere: true));
        pressed.Driver.Frames(1);
        pressed.Driver.ExpectActive(win ? "WinPanel" : "LosePanel");
        Assert.Equal(win ? 1 : 0, pressed.Driver.Prefs.GetInt(ProgressKeys.Win, -1));
        Assert.Equal(1f, pressed.Driver.Game.Time.Scale);
        Assert.False(pressed.Driver.Game.Audio.Pause);
    }

    [Theory]
    [InlineData(SceneNames.PhotoJigsaw, 2, 120)]
    [InlineData(SceneNames.TidyUp, 4, 120)]
    public void A_back_key_pressed_in_the_very_frame_the_clock_runs_out_leaves_no_pause_over_the_end(string scene, int level, int limit)
    {
        var driver = new GameDriver().Choose(level, openThrough: level).Start(scene).Frames(1).Click("Start");
        while (driver.Game.Time.SceneTime + GameDriver.Frame <= limit)
            driver.Frames(1);

        driver.Key(Key.Escape);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        driver.ExpectInactive("PausePanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
        driver.ExpectScene(SceneNames.GamePlayEnd, 2.5f);
        driver.Frames(1);
        driver.ExpectActive("LosePanel");
    }

    [Theory]
    [InlineData(SceneNames.PhotoJigsaw, 2, "Piece0", "Place0", "PiecesLeft")]
    [InlineData(SceneNames.TidyUp, 4, "Toy0", "Spot0", "ToysLeft")]
    public void A_thing_still_in_the_hand_when_the_clock_runs_out_counts_for_nothing(string scene, int level, string thing, string place, string left)
    {
        var driver = new GameDriver().Choose(level, openThrough: level).Start(scene).Frames(1).Click("Start");
        var count = driver.Object(left).LabelOf().Text;
        var from = driver.Pilot.ScreenPointOf(thing);
        var to = driver.Pilot.ScreenPointOf(place);
        driver.Press(from.X, from.Y).Frames(2);
        for (var i = 1; i <= 10; i++)
            driver.Move(from.X + ((to.X - from.X) * i / 10f), from.Y + ((to.Y - from.Y) * i / 10f));
        driver.Wait(LevelTable.Levels[level].TimeLimitSeconds + 0.1f - driver.Game.Time.SceneTime);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));

        driver.Release(to.X, to.Y).Frames(2);
        Assert.Equal(count, driver.Object(left).LabelOf().Text);
        driver.ExpectNotLogged("increment score");
        driver.ExpectScene(SceneNames.GamePlayEnd, 2.5f);
    }

    [Fact]
    public void Every_game_but_the_tutorial_is_played_to_its_win_and_its_loss_here()
    {
        // The tutorial decides nothing: its last right note goes on to the lullaby.
        Assert.Equal(SceneNames.Games.Where(g => g != SceneNames.MusicalTutorial).Order(), Plays.Select(p => p.Scene).Order());
    }

    /// <summary>A game played as its level opens it until its outcome is stored.</summary>
    private static Watched Decided(string scene, bool win)
    {
        var play = Plays.Single(p => p.Scene == scene);
        var store = new OutcomeStore();
        var driver = new GameDriver(store).Choose(play.Level, openThrough: play.Level);
        driver.Prefs.SetInt(ProgressKeys.FirstTime, 1);
        store.Clock = () => driver.Game.Time.FrameCount;
        driver.Start(scene);
        play.Opening(driver);
        (win ? play.Win : play.Lose)(driver);
        for (var i = 0; i < 60 * 150 && store.DecidedAt is null; i++)
            driver.Frames(1);
        Assert.True(store.DecidedAt is not null, $"{scene} was never decided");
        return new Watched(driver, store);
    }

    /// <summary>
    /// Runs frames until the end screen, pressing what a player might in the meantime when asked; fails
    /// when a pause shows or a press is answered. The frames from the outcome to the end screen.
    /// </summary>
    private static long FramesToEnd(Watched game, string scene, bool interfere)
    {
        var driver = game.Driver;
        var clock = (driver.Scene.Find("Clock") ?? driver.Scene.Find("TimeText"))?.LabelOf();
        var reading = clock?.Text;
        if (interfere)
        {
            Action[] presses =
            [
                () => driver.Key(Key.Escape),
                () => driver.Click("Pause"),
                () => driver.Click("Mute"),
                () =>
                {
                    driver.Game.SetFocused(false);
                    driver.Frames(5);
                    driver.Game.SetFocused(true);
                },
            ];
            foreach (var press in presses)
            {
                if (driver.SceneName != scene)
                    break;
                press();
                if (driver.SceneName != scene)
                    break;
                driver.ExpectInactive("PausePanel");
                driver.ExpectInactive("Unmute");
                Assert.Equal(1f, driver.Game.Time.Scale);
            }
        }

        for (var i = 0; i < 60 * 5 && driver.SceneName == scene; i++)
        {
            driver.ExpectInactive("PausePanel");
            Assert.Equal(reading, clock?.Text);
            driver.Frames(1);
        }

        Assert.Equal(SceneNames.GamePlayEnd, driver.SceneName);
        return driver.Game.Time.FrameCount - game.Store.DecidedAt!.Value;
    }

    /// <summary>Runs frames until the line is logged (the race's count-down is over).</summary>
    private static void WaitForLog(GameDriver driver, string line)
    {
        for (var i = 0; i < 600 && !driver.Logged(line); i++)
            driver.Frames(1);
        driver.ExpectLogged(line);
    }

    private static void Script(GameDriver driver, string text) => Assert.Equal(0, driver.RunScript(text));

    /// <summary>
    /// Three throws at Biscuit: the first held that many seconds to swing the barrel (a quarter of a
    /// second finds him, three seconds point it into the lawn), the other two tapped at the same aim.
    /// </summary>
    private static string Throws(string firstHold) => $"""
        press 640 400
        wait {firstHold}
        release 640 400
        waitfor Launcher active 6
        tap 640 400
        waitfor Launcher active 6
        tap 640 400
        """;

    private static void Find(GameDriver driver, int level)
    {
        foreach (var name in LevelTable.Levels[level].HiddenObjects)
            driver.TapObject(name);
    }

    private static void Place(GameDriver driver, string thing, string place, int count)
    {
        for (var i = 0; i < count; i++)
            driver.Pilot.DragObject(thing + i, place + i);
    }

    private static void Answer(GameDriver driver, bool right, int notes)
    {
        for (var i = 0; i < notes; i++)
            NotesPlayer.Answer(driver, right);
    }

    /// <summary>Nothing at all: the clock runs out.</summary>
    private static void WaitOut(GameDriver driver)
    {
    }

    private sealed record Watched(GameDriver Driver, OutcomeStore Store);

    /// <summary>A store that notes the frame in which the level's outcome ("Win") is first written.</summary>
    private sealed class OutcomeStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore values = new();

        public Func<long> Clock { get; set; } = () => 0;

        public long? DecidedAt { get; private set; }

        public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            if (key == ProgressKeys.Win)
                DecidedAt ??= Clock();
            values.SetInt(key, value);
        }

        public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

        public void SetString(string key, string value) => values.SetString(key, value);

        public bool HasKey(string key) => values.HasKey(key);

        public void DeleteKey(string key) => values.DeleteKey(key);

        public IReadOnlyList<KeyValuePair<string, object>> All() => values.All();
    }
}
