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
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.LockLevel(8), 1));
        Assert.Single(driver.Analytics.Events, e => e.Status == ProgressionStatus.Complete);
        driver.ExpectActive("TransitionPanel");
        driver.ExpectScene(SceneNames.GamePlayEnd, 1.5f);
        driver.Frames(1);
        driver.ExpectActive("WinPanel");
    }

    [Fact]
    public void Standing_still_until_the_bus_leaves_loses_the_run()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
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
        driver.Game.RunFrames(limit * 64, Frame);
        Assert.Equal(limit, driver.Game.Time.SceneTime);
        driver.ExpectUnset(ProgressKeys.Win).ExpectNotLogged("loadingScene GamePlayEnd");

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
        var toGo = SchoolRunScene.BusStopAt.Y - 0.75f - 0.8f - car.Position.Z;
        var rollOff = TimeToCover(toGo, Car(driver).GetComponent<ToyCarController>()!);
        while (driver.Game.Time.SceneTime < 44.5f - rollOff)
            driver.Frames(1);

        driver.Pilot.Hold(Key.W);
        var decidedAt = -1f;
        while (driver.SceneName == SceneNames.SchoolRun && driver.Game.Time.SceneTime < 47f)
        {
            driver.Frames(1);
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
        var speedingUp = top * top / (2f * a);
        return metres <= speedingUp ? MathF.Sqrt(2f * metres / a) : (top / a) + ((metres - speedingUp) / top);
    }

    [Fact]
    public void After_a_time_out_the_bus_stop_records_nothing()
    {
        // Without an end scene to go to, the street stays loaded after the time-out.
        var driver = new Driver.GameDriver(scenes: [new SchoolRunScene(LevelTable.Levels)]);
        driver.Prefs.SetInt(ProgressKeys.SelectedLevelIndex, SchoolRunLevel);
        driver.Prefs.SetInt(ProgressKeys.LockLevel(8), 1);
        driver.Start(SceneNames.SchoolRun).Frames(2);
        var manager = driver.Object("GameplayManager").GetComponent<GameplayManager>()!;
        manager.timeToLose = 5;
        driver.Wait(5.1f);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));

        var gate = driver.Object("BusStop").Transform.Position;
        Car(driver).Transform.Position = gate;
        driver.Frames(2);
        Assert.Equal(0, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        Assert.Equal(1, driver.Prefs.GetInt(ProgressKeys.LockLevel(8), 0));
        driver.ExpectNotLogged("streak = 1");
        driver.ExpectInactive("TransitionPanel");
    }

    [Fact]
    public void At_the_bus_stop_the_clock_stops_and_the_car_rolls_to_a_stop_whatever_the_controls_say()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        Assert.Equal(0, driver.RunScript("driveto BusStop"));
        driver.Frames(2);
        var clock = driver.Object("Clock").LabelOf().Text;
        var car = Car(driver).Transform;
        // Full throttle held: each fifth of a second the car covers less ground than in the one before.
        var marks = new List<Vector3> { car.Position };
        driver.Pilot.Hold(Key.W);
        for (var i = 0; i < 5; i++)
        {
            driver.Wait(0.2f);
            marks.Add(car.Position);
        }

        driver.Pilot.LetGo(Key.W);
        Assert.Equal(clock, driver.Object("Clock").LabelOf().Text);
        var steps = marks.Zip(marks.Skip(1), Vector3.Distance).ToList();
        Assert.True(steps.Zip(steps.Skip(1)).All(p => p.Second < p.First - 0.02f), "metres a fifth of a second: " + string.Join(", ", steps.Select(d => d.ToString("0.00"))));
    }
}
