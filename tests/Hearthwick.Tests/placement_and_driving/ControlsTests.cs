/*
 * Drives the player's car through the on-screen pedals and the keyboard and judges the result by
 * its speed and yaw, then covers a walker being touched and a won game. Tests start from a driving
 * scene that is already running, except the hold-free one, which has to store its setting before
 * the scene starts. Held input stays down until it is released, so each step begins from the
 * motion the step before it left.
 */
using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.PlacementAndDriving;

public class ControlsTests
{
    private static float Speed(Driver.GameDriver driver) => Car(driver).GetComponent<ToyCarController>()!.Speed;

    private static float Yaw(Driver.GameDriver driver) => Car(driver).Transform.EulerAngles.Y;

    [Fact]
    public void Go_latches_the_throttle_the_steering_pedals_turn_while_held_and_brake_stops_the_car()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        // One click with nothing held afterwards, so a speed above 5 after the wait shows that the
        // throttle stayed on.
        driver.Click("Go").Wait(1.5f);
        Assert.True(Speed(driver) > 5f);

        var left = driver.Pilot.ScreenPointOf("Left");
        var before = Yaw(driver);
        driver.Press(left.X, left.Y).Wait(0.3f);
        // Angle wraps the difference, so passing through 0 does no harm: from 2 to 352 degrees
        // gives (350 + 540) % 360 - 180 = -10, a left turn.
        Assert.True(Angle(Yaw(driver), before) < -5f, $"yaw {before} -> {Yaw(driver)}");
        driver.Release(left.X, left.Y);
        var turned = Yaw(driver);
        driver.Wait(0.3f);
        // With the pedal released the heading may drift by 1.5 degrees at most, while the car
        // still has to be moving.
        Assert.InRange(Angle(Yaw(driver), turned), -1.5f, 1.5f);
        Assert.True(Speed(driver) > 5f);

        var brake = driver.Pilot.ScreenPointOf("Brake");
        driver.Press(brake.X, brake.Y).Wait(0.6f);
        Assert.True(Speed(driver) <= 0.05f);
        // The car must stay at rest after the brake is released, which shows that braking also
        // ended the throttle latched by Go.
        driver.Release(brake.X, brake.Y).Wait(1.5f);
        Assert.InRange(Speed(driver), -0.5f, 0.05f);
    }

    [Fact]
    public void The_keys_drive_steer_and_reverse()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        Hold(driver, 1f, Key.Up);
        var forward = Car(driver).Transform.Position.Z;
        Assert.True(forward > 2f);
        Hold(driver, 0.5f, Key.W, Key.D);
        Assert.True(Angle(Yaw(driver), 0f) > 5f);
        // Long enough to use up the forward speed and go on into reverse, where Speed is negative.
        Hold(driver, 2.5f, Key.S);
        Assert.True(Speed(driver) < -1f);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 5f)]
    public void Hold_free_a_tap_of_the_throttle_key_keeps_the_car_going_until_the_brake_key(bool holdFree, float speedAfter)
    {
        var driver = new Driver.GameDriver();
        driver.Prefs.SetInt("HoldFree", holdFree ? 1 : 0);
        driver.Prefs.SetInt(ProgressKeys.SelectedLevelIndex, SchoolRunLevel);
        driver.Start(SceneNames.SchoolRun).Frames(2);

        driver.Key(Key.W).Wait(1.5f);
        // The same number is a lower bound with hold-free on (above 5) and an upper bound with it
        // off (below 0.5).
        Assert.True(holdFree ? Speed(driver) > speedAfter : Speed(driver) < speedAfter, $"speed {Speed(driver)}");
        Hold(driver, 0.4f, Key.D);
        // Without hold-free the car has all but stopped, so a turn is not demanded, only that the
        // yaw is not more than a degree to the left.
        Assert.True(Angle(Yaw(driver), 0f) > (holdFree ? 5f : -1f));

        driver.Key(Key.S).Wait(3f);
        Assert.InRange(Speed(driver), -0.5f, 0.05f);
    }

    [Fact]
    public void A_walker_the_car_touches_reacts_for_a_second_then_walks_on()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        var walker = driver.Object("Walker0");
        var animator = walker.GetComponent<Animator>()!;
        // Putting the walker on the car forces the contact without having to steer into it.
        walker.Transform.Position = Car(driver).Transform.Position;
        driver.Frames(3);

        driver.ExpectLogged("Population collission");
        Assert.True(animator.GetBool("isCar") || animator.GetBool("isAnotherCar"));
        Assert.NotEqual("Walk", animator.CurrentState);
        var standing = walker.Transform.Position;
        driver.Wait(0.5f);
        Assert.Equal(standing, walker.Transform.Position);

        // Taken off the car, so that no new contact keeps the reaction going while it runs out.
        walker.Transform.Position = new Vector3(-2f, 0f, 30f);
        driver.Wait(1f);
        Assert.False(animator.GetBool("isCar") || animator.GetBool("isAnotherCar"));
        Assert.Equal("Walk", animator.CurrentState);
        var walking = walker.Transform.Position;
        driver.Wait(0.5f);
        Assert.NotEqual(walking, walker.Transform.Position);
    }

    [Fact]
    public void A_won_game_over_shows_you_win_with_the_runs_coins_and_freezes_the_game()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        Hold(driver, 3.5f, Key.W);
        // The win is declared directly, without finishing the race; the drive before it is there
        // to collect the one coin the score shows.
        driver.Object("GameHandler").GetComponent<GameHandler>()!.GameOver(GameHandler.GameOverState.Win);
        driver.Wait(2.1f);

        Assert.Equal("You Win", driver.Object("GameOverTitle").LabelOf().Text);
        Assert.Equal("1", driver.Object("GameOverScore").LabelOf().Text);
        Assert.Equal(0f, driver.Game.Time.Scale);
        // A win declared this way leaves the Win key unwritten.
        driver.ExpectUnset(ProgressKeys.Win);

        // The click has to work at time scale 0, and the reloaded race must bring back both the
        // time scale and the sound.
        driver.Click("Retry").Frames(2);
        Assert.Equal(1f, driver.Game.Time.Scale);
        Assert.False(driver.Game.Audio.Pause);
        Assert.Equal(SceneNames.ToyRace, driver.SceneName);
    }

    /// <summary>Signed difference of two angles in degrees, -180 to 180.</summary>
    private static float Angle(float to, float from) => ((to - from + 540f) % 360f) - 180f;
}
