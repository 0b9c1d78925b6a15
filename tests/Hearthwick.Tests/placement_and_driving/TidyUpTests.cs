/*
 * Plays the tidy-up level through GameDriver and checks where toys come to rest, what the counter,
 * score log and progress bar show, and how pause, help, the clock and the end screens behave. Most
 * tests start from Open, which hands back a game already past its help panel, then send script
 * lines through Play or press, move and release the pointer themselves. Play fails the test when a
 * script fails, and Printed turns the text of a print command back into vectors. Every test builds
 * its own driver, so no game state passes between them.
 */
using System.Globalization;
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Placement;

/// <summary>"TidyUp" played as a player would: toys dragged to their places with the script's dragobject, read back with print.</summary>
public class TidyUpTests
{
    private const int Level = 4;

    /// <summary>
    /// Taken from the level table so that the waits below follow the level's limit. The clock test
    /// also expects the literal text 02:00, so a limit other than 120 seconds needs that text
    /// changed too.
    /// </summary>
    private static readonly int TimeLimit = LevelTable.Levels[Level].TimeLimitSeconds;

    /// <summary>The room opened as level 4, its help panel's Start pressed and the fade gone.</summary>
    private static GameDriver Open()
    {
        // The level is chosen before the scene starts. The 3.2 second wait comes after Start is
        // clicked, because tests that press at once would otherwise do so under the fade.
        var driver = new GameDriver().Choose(Level, openThrough: Level, LevelTable.Levels.Count);
        driver.Start(SceneNames.TidyUp).Frames(2);
        Play(driver, "click Start", "wait 3.2");
        return driver;
    }

    /// <summary>Runs script lines; the lines it printed.</summary>
    private static List<string> Play(GameDriver driver, params string[] lines)
    {
        var output = new List<string>();
        // A script's own expect lines count as assertions here: a non-zero code fails the test,
        // with the script's output as the message.
        var code = driver.RunScript(string.Join('\n', lines), output);
        Assert.True(code == 0, string.Join('\n', output));
        return output;
    }

    /// <summary>The position and scale a script's print reads for an object.</summary>
    private static (Vector3 Position, Vector3 Scale) Printed(GameDriver driver, string name)
    {
        // Single makes the test fail if the name prints no object line, or more than one.
        var line = Play(driver, "print " + name).Single(l => l.StartsWith("object ", StringComparison.Ordinal));
        return (Triple(line, "pos="), Triple(line, "scale="));
    }

    private static Vector3 Triple(string line, string key)
    {
        // Skips the key and the bracket after it. In "pos=(1.5, 0, -2)" the key is 4 characters
        // long, so reading starts 5 after its beginning, at the 1, and runs to the next closing
        // bracket. The invariant culture keeps the decimal point readable on any machine.
        var start = line.IndexOf(key, StringComparison.Ordinal) + key.Length + 1;
        var parts = line[start..line.IndexOf(')', start)].Split(',').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    private static string ToysLeft(GameDriver driver) => driver.Object("ToysLeft").LabelOf().Text;

    /// <summary>
    /// The component that carries toys: isHit is true while one is held, and selected is the toy in
    /// hand.
    /// </summary>
    private static touchPoint Hand(GameDriver driver) => driver.Object("TouchPoint").GetComponent<touchPoint>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_toy_dragged_to_its_place_rests_there_at_its_carried_size_and_counts_once(int toy)
    {
        var driver = Open();
        var spot = Printed(driver, "Spot" + toy).Position;
        Play(driver, $"dragobject Toy{toy} Spot{toy}", "wait 2");
        var (position, scale) = Printed(driver, "Toy" + toy);
        Assert.True(Vector3.Distance(position, spot) < 0.1f, $"Toy{toy} rests at {position}, its place is {spot}");
        // A placed toy keeps the enlarged size it had in the hand, so the expected scale is the
        // product of both factors; only a failed drop returns it to RestScale alone.
        Assert.Equal(TidyUpScene.RestScale * TidyUpScene.CarriedScale, scale.X, 0.01f);
        Assert.Equal(1, driver.LogCount("increment score"));
        Assert.Equal("4", ToysLeft(driver));
        // One toy of five placed fills a fifth of the bar, 1 / 5 = 0.2.
        Assert.Equal(0.2f, driver.Object("ProgressFill").GetComponent<Image>()!.FillAmount, 0.001f);
    }

    /// <summary>
    /// Three cases: with HoldFree on, the second tap lands on the toy's own place and counts; on a
    /// wrong place, and the toy goes back; with HoldFree off, the first tap's release already
    /// empties the hand, so the second tap has nothing to place.
    /// </summary>
    [Theory]
    [InlineData(true, "Spot3", "4")]
    [InlineData(true, "Spot1", "5")]
    [InlineData(false, "Spot3", "5")]
    public void Hold_free_a_tap_picks_a_toy_up_and_a_tap_on_its_place_puts_it_there(bool holdFree, string second, string left)
    {
        var driver = new GameDriver().Choose(Level, openThrough: Level, LevelTable.Levels.Count);
        // Set between choosing the level and starting the scene, so the preference is there when
        // the scene starts. Open leaves no room for that, which is why its steps are repeated
        // here.
        driver.Prefs.SetInt("HoldFree", holdFree ? 1 : 0);
        driver.Start(SceneNames.TidyUp).Frames(2);
        Play(driver, "click Start", "wait 3.2");
        var (lay, _) = Printed(driver, "Toy3");

        driver.TapObject("Toy3");
        Assert.Equal(holdFree, Hand(driver).isHit);
        // The sound switch between the two taps leaves the toy in the hand.
        driver.Click("Mute").Frames(1);
        Assert.Equal(holdFree, Hand(driver).isHit);
        driver.TapObject(second);

        Assert.False(Hand(driver).isHit);
        Assert.Equal(left, ToysLeft(driver));
        // A count still at 5 means nothing was placed, so the toy must lie exactly where it began.
        if (left == "5")
            Assert.True(Vector3.Distance(Printed(driver, "Toy3").Position, lay) < 0.01f);
    }

    [Fact]
    public void A_carried_toy_rides_at_the_height_of_its_place_over_the_floor_and_the_bed_alike()
    {
        var driver = Open();
        // A live reference, so each check in the loop reads the toy's position after the latest
        // move.
        var train = driver.Object("Toy2").Transform;
        var shelf = driver.Object("Spot2").Transform.Position.Y;
        var from = driver.Pilot.ScreenPointOf("Toy2");
        var bed = driver.Pilot.ScreenPointOf("Bed Top");
        var place = driver.Pilot.ScreenPointOf("Spot2");
        driver.Press(from.X, from.Y);
        // Over the floor, over the bed, up to the shelf: the train keeps to the shelf's height all the way.
        foreach (var (a, b) in new[] { (from, bed), (bed, place) })
        {
            // Twenty steps for each leg, from 0.05 of the way to the full way. Starting at 1 skips
            // the point where the pointer already is.
            for (var i = 1; i <= 20; i++)
            {
                var at = Vector2.Lerp(a, b, i / 20f);
                driver.Move(at.X, at.Y);
                Assert.True(MathF.Abs(train.Position.Y - shelf) < 0.02f, $"the carried train is at {train.Position} under the pointer at {at}; its shelf is {shelf} high");
            }
        }

        driver.Release(place.X, place.Y);
        Assert.Equal(1, driver.LogCount("increment score"));
    }

    [Fact]
    public void A_drop_beside_its_place_puts_the_toy_back_where_it_lay_at_its_normal_size()
    {
        var driver = Open();
        var (lay, _) = Printed(driver, "Toy0");
        // Spot2 belongs to another toy, so this drop is a miss for Toy0.
        Play(driver, "dragobject Toy0 Spot2", "wait 1");
        var (position, scale) = Printed(driver, "Toy0");
        Assert.True(Vector3.Distance(position, lay) < 0.01f, $"Toy0 is at {position}, it lay at {lay}");
        Assert.Equal(TidyUpScene.RestScale, scale.X, 0.001f);
        Assert.Equal("5", ToysLeft(driver));
        Assert.Equal(0, driver.LogCount("increment score"));
        // Picked up again, it still goes to its own place.
        Play(driver, "dragobject Toy0 Spot0");
        Assert.Equal("4", ToysLeft(driver));
    }

    [Fact]
    public void A_placed_toy_cannot_be_picked_up_again_so_its_place_counts_once()
    {
        var driver = Open();
        Play(driver, "dragobject Toy1 Spot1", "wait 1");
        var (placed, _) = Printed(driver, "Toy1");
        // Tries a wrong place and then the right one again. The single "Did Hit" below shows that
        // neither drag picked the toy up, not merely that it failed to score.
        Play(driver, "dragobject Toy1 Spot0", "dragobject Toy1 Spot1", "wait 1");
        Assert.True(Vector3.Distance(Printed(driver, "Toy1").Position, placed) < 0.05f);
        Assert.Equal(1, driver.LogCount("Did Hit"));
        Assert.Equal(1, driver.LogCount("increment score"));
        Assert.Equal("4", ToysLeft(driver));
        Assert.Equal(SceneNames.TidyUp, driver.SceneName);
    }

    [Fact]
    public void The_toy_box_swells_while_a_carried_toy_is_near_its_place_and_settles_when_it_is_dropped()
    {
        var driver = Open();
        var box = driver.Object("ToyBox").GetComponent<Animator>()!;
        var from = driver.Pilot.ScreenPointOf("Toy3");
        var to = driver.Pilot.ScreenPointOf("Spot3");
        driver.Press(from.X, from.Y).Move(to.X, to.Y).Move(to.X, to.Y);
        Assert.True(box.GetBool("objectNear"));
        // This message appears while the toy is still held over its place, before the release; the
        // score is a separate matter of the drop.
        driver.ExpectLogged("correctly placed");
        Assert.Equal(TidyUpScene.RestScale * TidyUpScene.CarriedScale, driver.Object("Toy3").Transform.LocalScale.X, 0.001f);
        driver.Release(to.X, to.Y);
        Assert.False(box.GetBool("objectNear"));
        driver.ExpectInactive("DragPlane");
    }

    [Fact]
    public void A_release_while_paused_keeps_the_toy_carried_and_the_next_release_after_resuming_drops_it()
    {
        var driver = Open();
        var from = driver.Pilot.ScreenPointOf("Toy2");
        var to = driver.Pilot.ScreenPointOf("Spot2");
        driver.Press(from.X, from.Y).Move(to.X, to.Y);
        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        // The release happens under the pause panel and must be ignored: the toy stays selected
        // and the counter stays at 5.
        driver.Release(to.X, to.Y).Frames(5);
        Assert.True(Hand(driver).isHit);
        Assert.Equal("Toy2", Hand(driver).selected?.Name);
        Assert.Equal("5", ToysLeft(driver));

        driver.Key(Key.Escape);
        driver.ExpectInactive("PausePanel");
        // The toy is still in hand, so this press must not count as a new pick-up. Its release
        // does the drop, and "Did Hit" stays at 1.
        driver.Press(to.X, to.Y).Release(to.X, to.Y);
        Assert.False(Hand(driver).isHit);
        Assert.Equal("4", ToysLeft(driver));
        Assert.Equal(1, driver.LogCount("Did Hit"));
    }

    [Fact]
    public void A_press_on_a_button_never_picks_up_the_toy_behind_it()
    {
        var driver = Open();
        var pause = driver.Pilot.ScreenPointOf("Pause");
        // Toy0 is moved into the air right behind the Pause button.
        var ray = driver.Scene.MainCamera!.ScreenPointToRay(pause);
        driver.Object("Toy0").Transform.Position = ray.GetPoint(2f);
        driver.Frames(1);
        // Confirms the set-up: the ray through the button really meets Toy0 first. Without this
        // the test could pass with nothing behind the button.
        Assert.Equal("Toy0", driver.Scene.Physics.Raycast(ray, out var hit) ? hit.Object.Name : null);

        driver.Tap(pause);
        driver.ExpectActive("PausePanel");
        Assert.Equal(0, driver.LogCount("Did Hit"));
        // A carried toy is enlarged, so an unchanged scale is a second sign that it was not picked
        // up.
        Assert.Equal(TidyUpScene.RestScale, driver.Object("Toy0").Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_five_places_win_the_level_and_the_end_screen_follows()
    {
        var driver = Open();
        for (var toy = 0; toy < 5; toy++)
            Play(driver, $"dragobject Toy{toy} Spot{toy}");
        Assert.Equal(1f, driver.Object("ProgressFill").GetComponent<Image>()!.FillAmount, 0.001f);
        Assert.Equal(1, driver.LogCount("You Win "));
        driver.ExpectScene(SceneNames.GamePlayEnd, 2.5f);
        driver.Frames(1);
        driver.ExpectActive("WinPanel");
        // The default of -1 tells a stored value from a missing key, so the 0 expected for
        // lockLevel5 must have been written. That key belongs to the level after this one.
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(0, driver.Prefs.GetInt("lockLevel5", -1));
    }

    [Fact]
    public void Running_out_of_time_loses_the_level_but_the_help_panel_holds_the_clock()
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt("SelectedLevelIndex", Level);
        // Waits longer than the whole limit with the help panel still open. The scene must not end
        // and the clock must still show its full time.
        driver.Start(SceneNames.TidyUp).Wait(TimeLimit + 5f);
        Assert.Equal(SceneNames.TidyUp, driver.SceneName);
        Assert.Equal(" 02:00 ", driver.Object("Clock").LabelOf().Text);

        Play(driver, "click Start");
        // The full limit has to run from Start onwards, with 3 seconds to spare for the end screen
        // to arrive.
        driver.ExpectScene(SceneNames.GamePlayEnd, TimeLimit + 3f);
        driver.Frames(1);
        driver.ExpectActive("LosePanel");
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
    }

    [Fact]
    public void The_help_button_freezes_the_room_behind_the_help_panel_until_start()
    {
        var driver = Open();
        Play(driver, "click Help", "expect-active HelpPanel", "expect-inactive Pause");
        // A time scale of 0 is what stops the room; Start must bring it back to 1.
        Assert.Equal(0f, driver.Game.Time.Scale);
        Play(driver, "click Start", "expect-inactive HelpPanel", "expect-active Pause");
        Assert.Equal(1f, driver.Game.Time.Scale);
    }

    [Fact]
    public void Every_toy_sparkles_right_where_it_is()
    {
        var driver = Open();
        for (var toy = 0; toy < 5; toy++)
        {
            var body = driver.Object("Toy" + toy);
            var sparkle = body.GetComponentInChildren<ParticleSystem>()!;
            Assert.True(sparkle.IsPlaying);
            Assert.True(Vector3.Distance(sparkle.Transform.Position, body.Transform.Position) < 0.01f);
        }

        // The lookup has to include inactive objects, since the one named Sparkle is expected to
        // be switched off while the toys' own particles play.
        Assert.False(driver.Scene.FindIncludingInactive("Sparkle")!.ActiveSelf);
    }

    [Fact]
    public void The_ball_follows_a_drag_and_glides_back_where_the_drag_began()
    {
        var driver = Open();
        var (start, _) = Printed(driver, "Ball");
        var from = driver.Pilot.ScreenPointOf("Ball");
        driver.Press(from.X, from.Y);
        // Twenty moves of 8 by 3 pixels add up to 160 by 60, the point where the pointer is
        // released.
        for (var i = 1; i <= 20; i++)
            driver.Move(from.X + (i * 8f), from.Y + (i * 3f));
        Assert.True(Vector3.Distance(driver.Object("Ball").Transform.Position, start) > 0.3f);
        driver.ExpectLogged("drag from 3d object");
        driver.Release(from.X + 160f, from.Y + 60f);
        driver.ExpectLogged("pointer up");
        driver.Frames(2);
        // Two positions one frame apart: the ball must have moved, so it has not snapped home, but
        // by no more than BallGlide, with 1e-4 allowed for rounding.
        var gliding = driver.Object("Ball").Transform.Position;
        driver.Frames(1);
        Assert.InRange(Vector3.Distance(gliding, driver.Object("Ball").Transform.Position), 0.001f, TidyUpScene.BallGlide + 1e-4f);
        driver.Wait(2f);
        Assert.True(Vector3.Distance(Printed(driver, "Ball").Position, start) < 0.01f);
        Assert.Equal("5", ToysLeft(driver));
    }
}
