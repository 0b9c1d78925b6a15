/*
 * Checks the school run, where the car must reach the bus stop before the time limit and before
 * its battery is flat. Most tests load the street through DrivingScenes, drive by script, held
 * keys or DriveTo, and then read the saved result, the panels and the scene that follows. A win
 * saves 1 and a time-out saves 0, while a flat battery brings up the game-over panel and leaves
 * the result unset. The tests near the limit depend on scene time, so the frames they run are part
 * of what they check.
 */
using System.Globalization;
using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.PlacementAndDriving;

public class SchoolRunTests
{
    [Fact]
    public void Driving_to_the_bus_stop_wins_the_run_and_opens_the_next_level()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        Assert.Equal(0, driver.RunScript("driveto BusStop"));
        driver.Frames(2);

        driver.ExpectLogged("streak = 1");
        driver.ExpectLogged("loadingScene GamePlayEnd");
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        // The next level's lock is read with a default of 1, so only a lock really written as 0
        // passes.
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.LockLevel(8), 1));
        Assert.Single(driver.Analytics.Events, e => e.Status == ProgressionStatus.Complete);
        driver.ExpectActive("TransitionPanel");
        driver.ExpectScene(SceneNames.GamePlayEnd, 1.5f);
        driver.Frames(1);
        driver.ExpectActive("WinPanel");
    }

    [Theory]
    [InlineData("backing up to the garden gate", "S 6")]
    [InlineData("turned across the street by the first house, backing up", "W 3.4, W+A 4, S+A 4")]
    [InlineData("turned across the street by the second house", "W 5.6, W+D 4, S+D 4")]
    public void The_chase_camera_never_looks_out_from_inside_a_house(string drive, string steps)
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        var camera = driver.Scene.FindWithTag(Camera.MainCameraTag)!.Transform;
        var houses = driver.Scene.Objects.Where(o => o.Name == "Home" || o.Name.StartsWith("House", StringComparison.Ordinal)).ToList();
        // With no house found the loops below would check nothing and the test would pass empty.
        Assert.NotEmpty(houses);
        foreach (var step in steps.Split(", "))
        {
            // A step is keys joined by plus signs, a space and the seconds: "W+A 4" holds W and A
            // for 4 s, or 240 frames. The invariant culture keeps "3.4" readable where the decimal
            // sign is a comma.
            var (held, seconds) = (step.Split(' ')[0].Split('+').Select(Enum.Parse<Key>).ToList(), float.Parse(step.Split(' ')[1], CultureInfo.InvariantCulture));
            held.ForEach(driver.Pilot.Hold);
            for (var frame = 0; frame < seconds * 60f; frame++)
            {
                driver.Frames(1);
                foreach (var house in houses)
                {
                    foreach (var part in new[] { "Walls", "Roof" })
                    {
                        // In the part's own space it is a cube from -0.5 to 0.5 on each axis, so
                        // one test serves houses of any size and turn.
                        var local = house.Transform.Find(part)!.InverseTransformPoint(camera.Position);
                        Assert.False(MathF.Abs(local.X) < 0.5f && MathF.Abs(local.Y) < 0.5f && MathF.Abs(local.Z) < 0.5f,
                            $"{drive}: at {driver.Game.Time.SceneTime:0.0} s the camera is inside {house.Name}'s {part}");
                    }
                }
            }

            // The keys are let go before the next step, or they would be held together with its
            // own.
            held.ForEach(driver.Pilot.LetGo);
        }
    }

    [Fact]
    public void Standing_still_until_the_bus_leaves_loses_the_run()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        // The limit is 45 s, so 46 s leaves room for the change of scene.
        driver.ExpectScene(SceneNames.GamePlayEnd, 46f);
        driver.Frames(1);

        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.LockLevel(8), 0));
        driver.ExpectActive("LosePanel");
    }

    [Fact]
    public void The_bus_waits_to_the_end_of_the_time_limit_and_has_left_in_the_frame_after()
    {
        // Frames of 1/64 s add up to exactly the limit (45 s) of scene time.
        const float Frame = 1f / 64f;
        var limit = LevelTable.Levels[SchoolRunLevel].TimeLimitSeconds;
        var driver = Open(SceneNames.SchoolRun, SchoolRunLevel);
        // That is 45 * 64 = 2880 frames. 1/64 is exact in binary, so the sum has no rounding error
        // and the time can be compared for equality.
        driver.Game.RunFrames(limit * 64, Frame);
        Assert.Equal(limit, driver.Game.Time.SceneTime);
        driver.ExpectUnset(ProgressKeys.Win).ExpectNotLogged("loadingScene GamePlayEnd");

        // One frame past the limit the loss is saved; the end scene is there within two more.
        driver.Game.RunFrames(1, Frame);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        driver.Game.RunFrames(2, Frame);
        Assert.Equal(SceneNames.GamePlayEnd, driver.SceneName);
    }

    [Fact]
    public void Reaching_the_stop_at_44_and_a_half_seconds_stays_a_win_past_the_time_limit()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        // Up the street to the last waypoint before the stop, then wait there with the brake on.
        Assert.Equal(0, driver.RunScript("driveto Waypoint14"));
        driver.Pilot.Hold(Key.S);
        driver.Wait(0.6f);
        driver.Pilot.LetGo(Key.S);
        var car = Car(driver).Transform;
        // The stop's place is a flat point whose Y runs along the street, so it is set against the
        // car's Z.
        var toGo = SchoolRunScene.BusStopAt.Y - 0.75f - 0.8f - car.Position.Z;
        var rollOff = TimeToCover(toGo, Car(driver).GetComponent<ToyCarController>()!);
        // The car sets off rollOff seconds before 44.5 s, so that it meets the stop about then,
        // inside the limit.
        while (driver.Game.Time.SceneTime < 44.5f - rollOff)
            driver.Frames(1);

        driver.Pilot.Hold(Key.W);
        var decidedAt = -1f;
        // The loop may run on to 47 s, past the limit, so a time-out that overruled the win would
        // have the chance to show.
        while (driver.SceneName == SceneNames.SchoolRun && driver.Game.Time.SceneTime < 47f)
        {
            driver.Frames(1);
            // Only the first frame with the log line is kept, as the line stays in the log
            // afterwards.
            if (decidedAt < 0f && driver.Logged("loadingScene GamePlayEnd"))
                decidedAt = driver.Game.Time.SceneTime;
        }

        driver.Pilot.LetGo(Key.W);
        Assert.InRange(decidedAt, 44f, 45f);
        Assert.Equal(SceneNames.GamePlayEnd, driver.SceneName);
        driver.Frames(1);
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        driver.ExpectActive("WinPanel");
        driver.ExpectInactive("LosePanel");
    }

    /// <summary>Seconds a car standing still takes to cover the distance at full throttle.</summary>
    private static float TimeToCover(float metres, ToyCarController car)
    {
        var top = car.maxSpeed;
        var a = car.acceleration;
        // The distance needed to reach top speed, v²/2a. With a top speed of 4 and an acceleration
        // of 2 that is 4 m.
        var speedingUp = top * top / (2f * a);
        // A shorter way is all speeding up: 1 m takes √(2 * 1 / 2) = 1 s. A longer one adds the
        // rest at top speed: 9 m takes 4 / 2 + 5 / 4 = 3.25 s.
        return metres <= speedingUp ? MathF.Sqrt(2f * metres / a) : (top / a) + ((metres - speedingUp) / top);
    }

    [Fact]
    public void After_a_time_out_the_bus_stop_records_nothing()
    {
        // Without an end scene to go to, the street stays loaded after the time-out.
        var driver = new Driver.GameDriver(scenes: [new SchoolRunScene(LevelTable.Levels)]);
        driver.Prefs.SetInt(ProgressKeys.SelectedLevelIndex, SchoolRunLevel);
        // The next level starts locked, so the check at the end shows that the late arrival did
        // not open it.
        driver.Prefs.SetInt(ProgressKeys.LockLevel(8), 1);
        driver.Start(SceneNames.SchoolRun).Frames(2);
        var manager = driver.Object("GameplayManager").GetComponent<GameplayManager>()!;
        // The limit is cut to 5 s before the wait, so 5.1 s is enough to lose.
        manager.timeToLose = 5;
        driver.Wait(5.1f);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));

        var gate = driver.Object("BusStop").Transform.Position;
        // The car is put straight onto the stop after the loss, and two frames give the stop time
        // to notice it.
        Car(driver).Transform.Position = gate;
        driver.Frames(2);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.LockLevel(8), 0));
        driver.ExpectNotLogged("streak = 1");
        driver.ExpectInactive("TransitionPanel");
    }

    [Fact]
    public void A_car_that_runs_flat_a_few_metres_short_and_rolls_into_the_stop_wins_with_no_game_over_panel()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        var car = Car(driver);
        var stop = driver.Object("BusStop").Transform.Position;
        car.GetComponent<ToyCarController>()!.DriveTo(stop);
        // The drive is cut off within 7 m of the stop, near enough to roll in. The 40 s bound
        // keeps a stuck car from looping for ever.
        while (Vector3.Distance(car.Transform.Position, stop) > 7f && driver.Game.Time.SceneTime < 40f)
            driver.Frames(1);
        // The last drop of charge: the motor stops and the car rolls on; the game-over panel is due 2 s later.
        Handler(driver).battery = 0.0001f;

        // Four seconds outlast the 2 s after which the panel is due, so a panel that came in spite
        // of the win would be caught on the way.
        for (var i = 0; i < 60 * 4 && driver.SceneName == SceneNames.SchoolRun; i++)
        {
            driver.ExpectInactive("GameOverPanel");
            driver.Frames(1);
        }

        Assert.Equal(SceneNames.GamePlayEnd, driver.SceneName);
        driver.Frames(1);
        driver.ExpectActive("WinPanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
    }

    [Fact]
    public void A_clean_drive_reaches_the_stop_with_a_quarter_to_a_half_of_the_battery_and_no_warning()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        Assert.Equal(0, driver.RunScript("driveto BusStop"));
        // The charge is read as soon as the script ends, as the car could use more of it in later
        // frames.
        var left = Handler(driver).battery;
        Assert.InRange(left, 25f, 50f);
        driver.Frames(1);
        // The gauge rounds up: 33.2 shows as 34%, and 0% appears only when nothing is left.
        Assert.Equal($"Battery {(int)MathF.Ceiling(left)}%", driver.Object("BatteryLabel").LabelOf().Text);
        driver.ExpectInactive("BatteryLow");
        Assert.Equal(0, driver.Game.Audio.Played.Count(p => p.Source == "BatteryBeep"));

        // The end screen tells the charge the gauge showed at the stop, and the coins picked up on the way.
        var picked = 0;
        // Coins are numbered from 0 without gaps and a picked one is inactive, so the search has
        // to include inactive objects or it would end at the first coin taken. The count is made
        // before the end scene replaces the street.
        for (var i = 0; driver.Scene.FindIncludingInactive("Coin" + i) is not null; i++)
            picked += driver.IsActive("Coin" + i) ? 0 : 1;
        Assert.True(picked > 1, $"the drive picked up {picked} coins");
        driver.ExpectScene(SceneNames.GamePlayEnd, 2f).Frames(1);
        var said = driver.Object("WinPanel").Transform.Find("Card")!.Find("Text")!.Owner.LabelOf().Text;
        Assert.EndsWith($", with {(int)MathF.Ceiling(left)}% battery and {picked} coins!", said, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.Up, Key.Left)]
    public void Backing_up_or_driving_round_in_circles_runs_the_battery_flat_before_the_bus_leaves(params Key[] keys)
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        foreach (var key in keys)
            driver.Pilot.Hold(key);
        var shown = new List<string>();
        while (!driver.IsActive("GameOverPanel"))
        {
            driver.Frames(1);
            // This check also ends the loop if the battery never runs flat.
            Assert.True(driver.Game.Time.SceneTime < LevelTable.Levels[SchoolRunLevel].TimeLimitSeconds, "the bus left before the battery ran flat");
            var reading = driver.Object("BatteryLabel").LabelOf().Text;
            if (shown.Count == 0 || shown[^1] != reading)
                shown.Add(reading);
            // The warning shows from a quarter down, and only then; the bar turns from green to red with it.
            Assert.Equal(Handler(driver).battery <= 25f, driver.IsActive("BatteryLow"));
            var bar = driver.Object("BatteryFill").GetComponent<Image>()!.Color;
            Assert.Equal(driver.IsActive("BatteryLow"), bar.R > bar.G);
        }

        // The charge was read out as it fell, a percent at a time, down to nothing.
        Assert.Equal(101, shown.Count);
        Assert.Equal(("Battery 100%", "Battery 0%"), (shown[0], shown[^1]));
        Assert.Equal(1, driver.Game.Audio.Played.Count(p => p.Source == "BatteryBeep"));
        Assert.True(driver.Game.Audio.HasPlayed("Fail"), "a flat battery is not heard");
        Assert.Equal("Out Of Battery", driver.Object("GameOverTitle").LabelOf().Text);
        // Running flat opens the panel without saving a win or a loss.
        driver.ExpectUnset(ProgressKeys.Win);
    }

    [Fact]
    public void In_the_last_ten_seconds_before_the_bus_leaves_the_clock_warns_to_hurry()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        var limit = LevelTable.Levels[SchoolRunLevel].TimeLimitSeconds;
        // Waits until 10.2 s are left, when there is no warning yet; the 0.4 s below bring it to
        // 9.8 s.
        driver.Wait(limit - 10.2f - driver.Game.Time.SceneTime);
        driver.ExpectInactive("HurryCard");
        driver.Wait(0.4f);
        driver.ExpectActive("HurryCard");
        Assert.Equal("Hurry, the bus is coming!", driver.Object("HurryText").LabelOf().Text);
        driver.ExpectScene(SceneNames.GamePlayEnd, 10.5f);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
    }
}
