/*
 * Checks the race from two sides. Tests that need real driving load the toy race scene through
 * DrivingScenes and steer by script, by held keys or by the car's own DriveTo; tests of laps,
 * places and clocks use LapBoard, where the score is set by hand and so lands exactly on a mark.
 * In both, frames have to run after a change before the labels and saved progress are read. A lap
 * is worth 1000 points and the race is three laps long.
 */
using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.PlacementAndDriving;

public class RaceTests
{
    [Fact]
    public void Three_clean_laps_win_the_race_in_first_place()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        // The teddy's gate stops time until LetsGo is clicked, so the click must come before the
        // next drive or the car would never move on.
        Assert.Equal(0, driver.RunScript("driveto ToyGate\nclick LetsGo\ndriveto StartLine"));
        // The chain of gates loops each lap: the first glows again, the teddy's gate is gone for good.
        driver.ExpectActive("CheckPoint0");
        driver.ExpectInactive("ToyGate");
        Assert.Equal(0, driver.RunScript("driveto StartLine\ndriveto StartLine"));

        // On the final lap the last gate took the whole chain away.
        driver.ExpectInactive("CheckPoints");
        Assert.Equal("position : 1", driver.Object("PositionText").LabelOf().Text);
        Assert.Equal("Laps : 3/3", driver.Object("LapsText").LabelOf().Text);
        Assert.Equal(1, driver.LogCount("You Win "));
        // Winning clears the next level's lock to 0. The default of 1 makes a key that was not
        // written fail, and the -1 below does the same for the result.
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.LockLevel(6), 1));
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.WinStreak, 0));
        driver.ExpectNotLogged("streak = 1");
        driver.ExpectScene(SceneNames.GamePlayEnd, 3f);
        driver.Frames(1);
        driver.ExpectActive("WinPanel");
    }

    [Fact]
    public void Three_laps_after_dawdling_at_the_line_finish_behind_the_rivals_and_lose()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        driver.Wait(40f);
        // Three rivals have gone by during the 40 s wait, and the place is one more than the
        // rivals ahead: 3 + 1 = 4.
        Assert.Equal("position : 4", driver.Object("PositionText").LabelOf().Text);
        Assert.Equal(0, driver.RunScript(ThreeLaps));

        Assert.Equal(1, driver.LogCount("You Lose "));
        driver.ExpectNotLogged("You Win ");
        // A loss is written as 0, so the default of -1 separates it from a race with no result.
        // The next level's lock must still be 1.
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.LockLevel(6), 0));
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.WinStreak, 0));
        driver.ExpectScene(SceneNames.GamePlayEnd, 3f);
        driver.Frames(1);
        driver.ExpectActive("LosePanel");
    }

    [Fact]
    public void The_toy_gate_finds_the_teddy_once_and_holds_the_race_until_lets_go()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        Assert.Equal(0, driver.RunScript("driveto ToyGate"));
        driver.ExpectActive("LostTeddy");
        driver.ExpectActive("ToyMessage");
        Assert.Equal(0f, driver.Game.Time.Scale);
        // The label is kept as text and compared after 2 s of waiting: with the time scale at 0
        // the race clock must not gain even a hundredth.
        var clock = driver.Object("TimeText").LabelOf().Text;
        driver.Wait(2f);
        Assert.Equal(clock, driver.Object("TimeText").LabelOf().Text);

        driver.Click("LetsGo");
        Assert.Equal(1f, driver.Game.Time.Scale);
        driver.ExpectInactive("ToyMessage");
        driver.ExpectInactive("ToyGate");
    }

    /// <summary>
    /// The same score of 1000 is read after one frame and after two: the text still says 1/3 after
    /// the first and 2/3 after the second. From 2000 the finish line replaces the start line, and
    /// only 3000 decides the race.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, "Laps : 1/3", false, false)]
    [InlineData(1000f, 1, "Laps : 1/3", false, false)]
    [InlineData(1000f, 2, "Laps : 2/3", false, false)]
    [InlineData(2000f, 2, "Laps : 3/3", true, false)]
    [InlineData(3000f, 2, "Laps : 3/3", true, true)]
    public void The_laps_text_shows_the_lap_being_driven(float score, int frames, string laps, bool finishShown, bool decided)
    {
        var driver = LapBoard.Start();
        driver.Wait(1.5f);
        var board = LapBoard.Score(driver);
        // Earlier marks are passed one at a time, each with two frames, so that the board counts
        // each lap. For a score of 3000 it is fed 1000 and 2000 here and 3000 below; for 1000 the
        // loop stops at once.
        foreach (var mark in new[] { 1000f, 2000f, 3000f })
        {
            if (mark >= score)
                break;
            board.score = mark;
            driver.Frames(2);
        }

        board.score = score;
        driver.Frames(frames);

        Assert.Equal(laps, LapBoard.Text(driver, "LapsText"));
        Assert.Equal(finishShown, driver.Object("FinishLine").GetComponent<MeshRenderer>()!.Enabled);
        // Exactly one of the two lines is drawn at any time, so the start line must be the
        // opposite of the finish line.
        Assert.Equal(!finishShown, driver.Object("StartLine").GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(decided, board.positionSet);
    }

    [Theory]
    [InlineData(50f, "position : 4")]
    [InlineData(450f, "position : 3")]
    [InlineData(750f, "position : 2")]
    [InlineData(950f, "position : 1")]
    public void The_position_is_one_more_than_the_rivals_ahead(float score, string position)
    {
        // Rivals stand at 300, 600 and 900 points. A score of 450 has two of them ahead, so the
        // place is 3.
        var driver = LapBoard.Start(300f, 600f, 900f);
        LapBoard.Score(driver).score = score;
        driver.Frames(2);
        Assert.Equal(position, LapBoard.Text(driver, "PositionText"));
    }

    [Fact]
    public void The_race_is_decided_once_though_lap_steps_go_on()
    {
        var driver = LapBoard.Start();
        var board = LapBoard.Score(driver);
        driver.Wait(1.5f);
        // The marks at 4000 and 5000 lie past the three-lap limit. They must not log a second win
        // or raise the streak above 1.
        foreach (var mark in new[] { 1000f, 2000f, 3000f, 4000f, 5000f })
        {
            board.score = mark;
            driver.Frames(2);
        }

        Assert.Equal(1, driver.LogCount("You Win "));
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.WinStreak, 0));
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.LockLevel(6), 1));
        driver.ExpectScene(SceneNames.GamePlayEnd, 2.5f);
    }

    [Fact]
    public void The_board_opens_with_no_best_lap_and_the_clocks_at_zero_and_counts_seconds_down_to_the_hundredth()
    {
        var driver = LapBoard.Start();
        Assert.Equal("Best Lap --:--:--", LapBoard.Text(driver, "BestLapText"));
        Assert.Equal("Laps : 1/3", LapBoard.Text(driver, "LapsText"));
        // LapBoard.Start has already run one frame: 1/60 s is 0.0167 s, which rounds down to one
        // hundredth.
        Assert.Equal("Time 0:00:01", LapBoard.Text(driver, "TimeText"));
        // The first lap starts with the race: its clock reads what the race clock reads.
        Assert.Equal("Lap 0:00:01", LapBoard.Text(driver, "LapTimeText"));

        // Frames of 1/60 s land within a hundredth of 59.6 s: the seconds still read 59, never 60.
        while (driver.Game.Time.SceneTime < 59.6f - 0.01f)
            driver.Frames(1);
        // The loop ends on the first frame from 59.59 s on, which is frame 3576 at 59.6 s. Summing
        // float frame times can leave it just under that, so the hundredths may read 59 or 60.
        Assert.Matches("^Time 0:59:(59|60)$", LapBoard.Text(driver, "TimeText"));
    }

    [Fact]
    public void Each_lap_has_its_own_clock_one_of_two_seconds_or_less_is_never_the_best_and_only_a_faster_lap_changes_the_best()
    {
        var driver = LapBoard.Start();
        var board = LapBoard.Score(driver);
        // This makes the first lap about 1.2 s long, under the two seconds a lap must exceed to
        // count as a best one.
        driver.Wait(1.2f);
        board.score = 1000f;
        driver.Frames(2);
        Assert.Equal("Best Lap --:--:--", LapBoard.Text(driver, "BestLapText"));

        driver.Wait(20f);
        // The lap clock counts from the first lap mark; the race clock from the start.
        Assert.StartsWith("Lap 0:20:", LapBoard.Text(driver, "LapTimeText"), StringComparison.Ordinal);
        // The race clock also holds the 1.2 s first lap and a few frames, so it reads 21 s where
        // the lap clock reads 20.
        Assert.StartsWith("Time 0:21:", LapBoard.Text(driver, "TimeText"), StringComparison.Ordinal);
        board.score = 2000f;
        // A single frame is enough here: in it the best lap is written and the lap clock starts
        // again, and a second frame would already move that clock off 0:00:00.
        driver.Frames(1);
        var best = LapBoard.Text(driver, "BestLapText");
        Assert.StartsWith("Best Lap 0:20:", best, StringComparison.Ordinal);
        Assert.Equal("Laps : 3/3", LapBoard.Text(driver, "LapsText"));
        Assert.Equal("Lap 0:00:00", LapBoard.Text(driver, "LapTimeText"));
    }

    [Theory]
    [InlineData(0f, "0:00:00")]
    [InlineData(59.6f, "0:59:60")]
    [InlineData(59.99f, "0:59:99")]
    [InlineData(65.05f, "1:05:05")]
    [InlineData(65.37f, "1:05:37")]
    [InlineData(600.5f, "10:00:50")]
    // A race left running past the hour.
    [InlineData(3600.5f, "60:00:50")]
    public void Race_clocks_round_down_and_keep_two_digits(float seconds, string text)
    {
        // Parts splits the seconds into minutes, seconds and hundredths: 65.37 gives 1, 5 and 37.
        // Minutes are not carried into hours, so 3600.5 s reads 60:00:50.
        RaceClock.Parts(seconds, out var m, out var s, out var h);
        Assert.Equal(text, RaceClock.Text(m, s, h));
        // Write fills the caller's buffer and must agree with Text. The longest case here, "Time
        // 60:00:50", takes 13 of the 32 characters.
        Assert.Equal("Time " + text, RaceClock.Write(new char[32], "Time ", m, s, h).ToString());
    }

    [Fact]
    public void Every_car_waits_on_the_grid_through_3_2_1_and_the_player_level_with_them_is_first()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel, onTheGrid: true);
        // The player's car comes first, then the rivals, and the grid array keeps the same order,
        // so index i means the same car in both.
        var cars = new[] { Car(driver) }.Concat(driver.Scene.FindAllWithTag("enemy")).ToArray();
        var grid = cars.Select(c => c.Transform.Position).ToArray();
        var counted = new List<string>();
        // The player presses every pedal on the grid: nothing rolls until "Go!".
        driver.Pilot.Hold(Key.Up);
        driver.Click("Go");
        // The log line marks the end of the count. The 6 s limit inside the loop turns a count
        // that never ends into a failure instead of a hang.
        while (!driver.Logged("race started"))
        {
            driver.Frames(1);
            Assert.True(driver.Game.Time.SceneTime < 6f, "the count never ended");
            // A number stays up for many frames, so it is noted only when it differs from the last
            // one noted. The list then holds each step of the count once, in order.
            if (driver.IsActive("CountText") && (counted.Count == 0 || counted[^1] != driver.Object("CountText").LabelOf().Text))
                counted.Add(driver.Object("CountText").LabelOf().Text);
            // From the frame that starts the race the cars may roll and the clock may run, so the
            // checks for standing still are left out for it.
            if (driver.Logged("race started"))
                break;
            for (var i = 0; i < cars.Length; i++)
                Assert.True(Vector3.Distance(grid[i], cars[i].Transform.Position) < 0.02f, $"{cars[i].Name} rolled off during the count");
            Assert.Equal("position : 1", driver.Object("PositionText").LabelOf().Text);
            Assert.Equal("Time 0:00:00", driver.Object("TimeText").LabelOf().Text);
        }

        Assert.Equal(["3", "2", "1", "Go!"], counted);
        Assert.Equal(3, driver.Game.Audio.Played.Count(p => p.Clip == "Beep"));
        Assert.Equal(1, driver.Game.Audio.Played.Count(p => p.Clip == "GoBeep"));
        // "Go!" stays up a moment as the cars pull away.
        driver.Wait(0.4f);
        Assert.Equal("Go!", driver.Object("CountText").LabelOf().Text);
        // With the 0.4 s above this is 1.5 s after the start, enough for each car to be over 2 m
        // from its place and for the clock to read one second and a part.
        driver.Wait(1.1f);
        driver.Pilot.LetGo(Key.Up);
        for (var i = 0; i < cars.Length; i++)
            Assert.True(Vector3.Distance(grid[i], cars[i].Transform.Position) > 2f, $"{cars[i].Name} stayed on the grid after Go");
        driver.ExpectInactive("CountCard");
        Assert.StartsWith("Time 0:01:", driver.Object("TimeText").LabelOf().Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(6f, true)]
    // Rivals well ahead ease off, so a start this slow can still be driven back.
    [InlineData(10f, true)]
    [InlineData(14f, false)]
    [InlineData(25f, false)]
    public void A_clean_race_wins_and_a_dawdling_one_is_beaten_by_a_rival(float dawdleSeconds, bool won)
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        driver.Wait(dawdleSeconds);
        Assert.Equal(0, driver.RunScript(ThreeLaps));
        Assert.Equal(won ? 1 : 0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        // The label and the saved result are compared in both directions: first place exactly when
        // the race was won.
        Assert.Equal(won, driver.Object("PositionText").LabelOf().Text == "position : 1");
        // No rival is ever quicker than the player's own car at full speed.
        foreach (var rival in driver.Scene.FindAllWithTag("enemy"))
            Assert.True(rival.GetComponent<ToyCarController>()!.speedShare < 1f);
    }

    [Theory]
    [InlineData(null, false, "Press Go (or W) to drive on!")]
    [InlineData("I", false, "Press Go (or I) to drive on!")]
    [InlineData(null, true, "Press Go (or RT) to drive on!")]
    public void A_racer_who_stops_for_a_while_is_told_to_drive_on_with_their_own_throttle_until_the_car_rolls_again(string? throttleKey, bool gamepad, string words)
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        // The key is changed before the hint appears, so the hint has to take its words from the
        // current setting and not from the default W.
        if (throttleKey is not null)
            PlayerSettings.SetKey(driver.Game, InputAction.Throttle, Enum.Parse<Key>(throttleKey));
        // One press on the pad is enough for the hint to name the pad's throttle.
        if (gamepad)
            driver.Key(Key.PadX);
        // The hint is absent after 3.5 s of standing and present at 4.1 s, so the limit lies
        // between the two.
        driver.Wait(3.5f);
        driver.ExpectInactive("StoppedHint");
        driver.Wait(0.6f);
        driver.ExpectActive("StoppedHint");
        Assert.Equal(words, driver.Object("StoppedText").LabelOf().Text);
        // Paused, the hint stays as it is and the time stands.
        driver.Click("Pause").Wait(2f).Click("Resume");
        driver.ExpectActive("StoppedHint");
        Hold(driver, 0.6f, Key.Up);
        driver.ExpectInactive("StoppedHint");
        // These 2 s are shorter than the 3.5 s that brought no hint above, so it must stay away
        // even if the car has stopped again.
        driver.Wait(2f);
        driver.ExpectInactive("StoppedHint");
    }

    [Fact]
    public void On_the_last_lap_the_finish_banner_shows_and_never_stands_between_the_camera_and_the_car()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        Assert.Equal(0, driver.RunScript("driveto ToyGate\nclick LetsGo\ndriveto StartLine\ndriveto StartLine"));
        var banner = driver.Scene.FindIncludingInactive("FinishLine")!;
        Assert.True(banner.GetComponent<MeshRenderer>()!.Enabled);
        // The banner is taken as a box along the world's axes, half its scale to each side of its
        // centre, which is the form SegmentMeetsBox expects.
        var half = banner.Transform.LossyScale * 0.5f;
        var (low, high) = (banner.Transform.Position - half, banner.Transform.Position + half);
        var camera = driver.Scene.MainCamera!.Transform;
        var car = Car(driver).Transform;
        // The last lap to the line and on past it, the camera passing under the banner.
        var route = new[] { "Waypoint14", "Waypoint15", "StartLine", "Waypoint1" };
        foreach (var stop in route)
        {
            var ctrl = Car(driver).GetComponent<ToyCarController>()!;
            ctrl.DriveTo(driver.Object(stop).Transform.Position);
            // Each stop gets at most 20 s of 60 frames. The scene is checked as well, since
            // crossing the line ends the race and the end scene has no such car.
            for (var frame = 0; frame < 20 * 60 && ctrl.IsDriving && driver.SceneName == SceneNames.ToyRace; frame++)
            {
                driver.Frames(1);
                // The line of sight ends 0.3 m above the car's origin, and it is tested after
                // every frame so that a brief block is caught too.
                Assert.False(SegmentMeetsBox(camera.Position, car.Position + new Vector3(0f, 0.3f, 0f), low, high), $"the banner hides the car from {camera.Position}");
            }
        }
    }

    /// <summary>Whether the straight line between two points passes through an upright box.</summary>
    private static bool SegmentMeetsBox(Vector3 from, Vector3 to, Vector3 low, Vector3 high)
    {
        // The part of the line still inside the box, as fractions of its length from 0 at one end
        // to 1 at the other. Each axis can only narrow it.
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (a, d, min, max) = (from[axis], to[axis] - from[axis], low[axis], high[axis]);
            // A line that runs along this pair of faces never crosses them, and dividing by d
            // would blow up. It misses the box if it starts outside the pair; otherwise this axis
            // sets no limit.
            if (MathF.Abs(d) < 1e-6f)
            {
                if (a < min || a > max)
                    return false;
                continue;
            }

            // Where the line crosses the two faces: from -2 to 2 with faces at -1 and 1 gives 1/4
            // = 0.25 and 3/4 = 0.75. Driven the other way the two come out swapped, hence the Min
            // and Max below.
            var (t1, t2) = ((min - a) / d, (max - a) / d);
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            // The line has left one pair of faces before entering another, so it misses the box.
            // Equal values, a mere touch, still count as meeting it.
            if (enter > leave)
                return false;
        }

        return true;
    }
}
