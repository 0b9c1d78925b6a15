/*
 * Plays the two driving scenes, and one small scene built for the coin rule, to check what driving
 * changes: the clock, the stored coins, the battery, the hedge, the choice of car and the rivals.
 * Tests act through scripts, held keys, clicks or fields set directly, then read scene objects and
 * the preference store. A held key stays down until LetGo, and several tests rely on that to keep
 * full throttle on across their checks. Stored choices such as the car index are written before
 * the scene starts.
 */
using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.PlacementAndDriving;

public class DrivingTests
{
    [Theory]
    [InlineData(SceneNames.SchoolRun, SchoolRunLevel, "driveto BusStop", "Clock")]
    [InlineData(SceneNames.ToyRace, RaceLevel, ThreeLaps, "TimeText")]
    public void At_the_end_of_the_drive_the_clock_stops_and_the_car_rolls_to_a_stop_whatever_the_controls_say(string scene, int level, string drive, string clockName)
    {
        var driver = Start(scene, level);
        Assert.Equal(0, driver.RunScript(drive));
        driver.Frames(2);
        // The fallback of -1 tells a key that was never written from a stored result; which result
        // was stored is not checked here.
        Assert.NotEqual(-1, driver.Prefs.GetInt(ProgressKeys.Win, -1));
        var clock = driver.Object(clockName).LabelOf().Text;
        var car = Car(driver).Transform;
        // Full throttle held: each fifth of a second the car covers less ground than in the one before.
        var marks = new List<Vector3> { car.Position };
        // The throttle goes down only after the end of the drive, so slowing down in spite of it
        // shows that the controls are cut off.
        driver.Pilot.Hold(Key.W);
        for (var i = 0; i < 5; i++)
        {
            driver.Wait(0.2f);
            marks.Add(car.Position);
        }

        driver.Pilot.LetGo(Key.W);
        // A second of play has passed since the text was first read, so a running clock would
        // differ.
        Assert.Equal(clock, driver.Object(clockName).LabelOf().Text);
        // Six marks give five distances and four comparisons. Each distance must be over 0.02 m
        // shorter than the last, so a car that had already stopped dead would fail too.
        var steps = marks.Zip(marks.Skip(1), Vector3.Distance).ToList();
        Assert.True(steps.Zip(steps.Skip(1)).All(p => p.Second < p.First - 0.02f), "metres a fifth of a second: " + string.Join(", ", steps.Select(d => d.ToString("0.00"))));
    }

    [Fact]
    public void A_coin_driven_through_adds_25_coins_once_and_leaving_by_the_menu_keeps_exactly_that()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel, coins: 500);
        // Three and a half seconds of straight throttle takes the car through Coin0.
        Hold(driver, 3.5f, Key.W);

        driver.ExpectInactive("Coin0");
        Assert.Equal(525, driver.Prefs.GetInt(ProgressKeys.PlayerCoins, 0));
        Assert.Equal("525", driver.Object("Coins").LabelOf().Text);
        Assert.Equal(1, Handler(driver).coinsOfRun);

        // The balance is read again in the menu because leaving must not add the run's coins a
        // second time: it stays 525, not 550.
        driver.Click("Pause").Click("Menu").Frames(2);
        Assert.Equal(SceneNames.MainMenu, driver.SceneName);
        Assert.Equal(525, driver.Prefs.GetInt(ProgressKeys.PlayerCoins, 0));
    }

    [Theory]
    [InlineData("forwardTrigger", "Player", true)]
    // A trigger of the player's car other than its nose.
    [InlineData("sideTrigger", "Player", false)]
    // A nose on something that is not the player's car.
    [InlineData("forwardTrigger", "enemy", false)]
    public void A_coin_goes_only_to_the_nose_of_the_players_car(string trigger, string tag, bool taken)
    {
        var setup = new LambdaSceneSetup("CoinRun", scene =>
        {
            CourseKit.Coin(scene, null, "Coin", new Vector2(0f, 4f));
            // The scene has no ground, so gravity is off to keep the car level. The body carries
            // no tag here; only the child trigger does, which lets each case vary the trigger's
            // name and tag alone.
            var car = scene.Create("Car").With<BoxCollider>(c => (c.Center, c.Size) = (new Vector3(0f, 0.3f, 0f), ToyCars.BodySize))
                .With<Rigidbody>(b => b.UseGravity = false);
            scene.Create(trigger, car).Tagged(tag).At(0f, 0.35f, 0.5f)
                .With<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(0.9f, 0.7f, 0.6f)));
        });
        var driver = new Driver.GameDriver(scenes: [setup]).Start("CoinRun");
        driver.Frames(1);
        // 4 metres a second for 2 seconds is about 8 m, enough to pass the 6 m mark checked below.
        driver.Object("Car").GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 4f);
        driver.Wait(2f);

        // Proves the car got past the coin, so a coin left in place means it was refused and not
        // that it was never reached.
        Assert.True(driver.Object("Car").Transform.Position.Z > 6f);
        driver.ExpectActive("Coin", !taken);
        // With no coin taken the key is absent and the fallback of 0 is read.
        Assert.Equal(taken ? coinCollect.Value : 0, driver.Prefs.GetInt(ProgressKeys.PlayerCoins, 0));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Full_throttle_into_the_hedge_stops_the_car_inside_the_course(float steerSeconds)
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        var car = Car(driver).Transform;
        Hold(driver, 2f, Key.W);
        // W is held outside the helper, which lets go only of the keys it was given; steering ends
        // after steerSeconds while the throttle stays on.
        driver.Pilot.Hold(Key.W);
        Hold(driver, steerSeconds, Key.D);
        // Checked on every one of the 180 frames, so a car that broke through and came back would
        // still be caught.
        for (var frame = 0; frame < 180; frame++)
        {
            driver.Frames(1);
            // The outer hedge's inner face on the first straight is HalfWidth from the middle line.
            Assert.True(car.Position.Z > -12f - ToyRaceScene.HalfWidth, $"the car is at {car.Position} after {frame} frames");
        }

        driver.Pilot.LetGo(Key.W);
        // The car must neither climb the hedge nor be pushed into the ground.
        Assert.True(MathF.Abs(car.Position.Y) < 0.01f);
    }

    [Fact]
    public void A_flat_battery_shows_out_of_battery_and_continue_drives_on_once()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        // Nearly empty, so that the engine cuts out within the 1.2 seconds of throttle. The panel
        // comes later than the cut-out: still hidden at first, shown after two more seconds.
        Handler(driver).battery = 1f;
        driver.Pilot.Hold(Key.W);
        driver.Wait(1.2f);
        Assert.False(Handler(driver).EngineOn);
        driver.ExpectInactive("GameOverPanel");
        driver.Wait(2f);

        driver.ExpectActive("GameOverPanel");
        Assert.Equal("Out Of Battery", driver.Object("GameOverTitle").LabelOf().Text);
        Assert.Equal(0f, driver.Game.Time.Scale);
        Assert.True(AudioListenerPaused(driver));

        driver.Click("Continue");
        driver.ExpectInactive("GameOverPanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
        Assert.False(AudioListenerPaused(driver));
        Assert.True(Handler(driver).battery > 99f);
        // W has been down since before the battery ran flat, so the car moves off again without a
        // new key press.
        var before = Car(driver).Transform.Position;
        driver.Wait(1f);
        Assert.True(Vector3.Distance(before, Car(driver).Transform.Position) > 2f);

        // The second flat battery brings the panel back without its Continue button; one continue
        // is all a run gets. The wait covers both the drain and the panel's delay.
        Handler(driver).battery = 0.5f;
        driver.Wait(3f);
        driver.ExpectActive("GameOverPanel");
        driver.ExpectInactive("Continue");
        driver.Pilot.LetGo(Key.W);
    }

    [Fact]
    public void Continue_within_two_seconds_of_the_flat_battery_cancels_the_panel()
    {
        var driver = Start(SceneNames.SchoolRun, SchoolRunLevel);
        Handler(driver).battery = 0.5f;
        driver.Pilot.Hold(Key.W);
        driver.Wait(1f);
        // Called directly because the panel that holds the button is not up yet.
        driver.Object("GameHandler").GetComponent<GameHandler>()!.ContinueToGame();
        // Runs past the moment the panel would have opened, so a delayed game over that was still
        // pending would show.
        driver.Wait(3f);
        driver.Pilot.LetGo(Key.W);

        driver.ExpectInactive("GameOverPanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
        Assert.True(Handler(driver).EngineOn);
    }

    /// <summary>
    /// One index beyond the end of the list and one below its start; both must fall back to car 0.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_car_outside_the_list_drives_the_first_car(int stored)
    {
        var driver = new Driver.GameDriver();
        driver.Prefs.SetInt(ProgressKeys.SelectedVehicleIndex, stored);
        driver.Start(SceneNames.ToyRace).Frames(2);

        driver.ExpectLogged($"vehicle index {stored} is not in the list; car 0");
        // The body colour identifies the car, as it comes from the entry in ToyCars.All that was
        // built.
        var body = Car(driver).Transform.Find("Look")!.Find("Body")!.Owner.GetComponent<MeshRenderer>()!;
        Assert.Equal(ToyCars.All[0].Body, body.SharedMaterial!.Color);
    }

    [Fact]
    public void The_chosen_car_is_the_one_that_drives()
    {
        var driver = new Driver.GameDriver();
        driver.Prefs.SetInt(ProgressKeys.SelectedVehicleIndex, 2);
        driver.Start(SceneNames.SchoolRun).Frames(2);

        var body = Car(driver).Transform.Find("Look")!.Find("Body")!.Owner.GetComponent<MeshRenderer>()!;
        Assert.Equal(ToyCars.All[2].Body, body.SharedMaterial!.Color);
        // The camera must follow this same car, not merely one that looks like it.
        Assert.Equal(Car(driver), driver.Object("Main Camera").GetComponent<VehicleCamera>()!.target);
    }

    [Fact]
    public void Rivals_drive_through_coins_and_gates_and_change_nothing()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel, coins: 100);
        // The player's car stays out of it: parked on the line, a rival could push it into a coin.
        Car(driver).SetActive(false);
        var rivals = driver.Scene.FindAllWithTag("enemy");
        // Positions are noted before the run; the distances below are measured to these fixed
        // points.
        var coins = Enumerable.Range(0, 8).Select(i => driver.Object("Coin" + i).Transform.Position).ToArray();
        var nearest = float.MaxValue;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            driver.Frames(1);
            foreach (var rival in rivals)
            {
                // Measured on the ground plane only, since the height of a coin above the road
                // would add to the distance.
                foreach (var coin in coins)
                    nearest = MathF.Min(nearest, Vector2.Distance(new(rival.Transform.Position.X, rival.Transform.Position.Z), new(coin.X, coin.Z)));
            }
        }

        Assert.Equal(3, rivals.Length);
        // Both spellings are ruled out: coins react to a trigger tagged Player, and the car itself
        // is found by player.
        Assert.All(rivals, r => Assert.DoesNotContain(r.GetComponentsInChildren<Collider>(), c => c.CompareTag("Player") || c.CompareTag("player")));
        // Without this the test would pass even if the rivals had never come close enough to touch
        // a coin.
        Assert.True(nearest < 0.8f, $"no rival came near a coin (nearest {nearest} m)");
        Assert.True(driver.Scene.FindWithTag("enemy")!.GetComponent<WaypointProgressTracker>()!.Progress > 400f);
        Assert.All(Enumerable.Range(0, 8), i => driver.ExpectActive("Coin" + i));
        Assert.Equal(100, driver.Prefs.GetInt(ProgressKeys.PlayerCoins, 0));
        // The first checkpoint still waiting and the second still hidden show that no rival moved
        // the player's course along.
        driver.ExpectActive("CheckPoint0");
        driver.ExpectInactive("CheckPoint1");
        driver.ExpectActive("ToyGate");
        Assert.Equal(1f, driver.Game.Time.Scale);
    }

    private static bool AudioListenerPaused(Driver.GameDriver driver) => driver.Game.Audio.Pause;
}
