using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>Feeding Biscuit in the back garden, played with the pointer: hold to swing the barrel, let go to throw.</summary>
public class DogFeedingTests
{
    /// <summary>A point on the lawn, clear of every button and bar.</summary>
    private static readonly Vector2 Lawn = new(640f, 400f);

    /// <summary>The garden opened as level 1, its fade gone; without the end scene when asked, so it plays on past its end.</summary>
    private static GameDriver Open(bool withEndScene = true)
    {
        return ChosenLevel.Driver(withEndScene).Choose(1, openThrough: 1).Start("DogFeeding").Wait(3.2f);
    }

    /// <summary>Holds the pointer on the lawn for that long, then lets go.</summary>
    private static void Throw(GameDriver driver, float holdSeconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(holdSeconds / GameDriver.Frame));
        driver.Press(Lawn.X, Lawn.Y);
        driver.Frames(frames - 1);
        driver.Release(Lawn.X, Lawn.Y);
    }

    /// <summary>Runs until the launcher is back for the next throw, failing when it is not within 6 s.</summary>
    private static void WaitForLauncher(GameDriver driver) => driver.ExpectActiveWithin("Launcher", 6f);

    /// <summary>The hub's swing, degrees (up is positive); the barrel sits a fixed angle below it.</summary>
    private static float Swing(GameDriver driver)
    {
        var z = driver.Scene.FindIncludingInactive("Launcher")!.Transform.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    private static float Fill(GameDriver driver, string bar) => driver.Object(bar).GetComponent<Image>()!.FillAmount;

    [Theory]
    [InlineData(0.02f, 28.8f, false)]
    [InlineData(0.1f, 33f, true)]
    [InlineData(0.25f, 40.5f, true)]
    [InlineData(0.5f, 53f, true)]
    [InlineData(0.64f, 60f, false)]
    [InlineData(1f, 43f, true)]
    [InlineData(1.6f, 13f, false)]
    [InlineData(3f, -57f, false)]
    public void How_long_the_pointer_is_held_sets_the_swing_and_only_a_band_of_it_reaches_Biscuit(float holdSeconds, float swing, bool right)
    {
        var driver = Open();
        Assert.Null(driver.Scene.Find("Food"));
        Throw(driver, holdSeconds);
        Assert.InRange(Swing(driver), swing - 0.5f, swing + 0.5f);
        // The thrown copy is the only food in the garden, and the launcher is away while it flies.
        var food = driver.Object("Food");
        Assert.Equal("object", food.Tag);
        driver.ExpectInactive("Launcher");

        driver.Wait(3.2f);
        WaitForLauncher(driver);
        Assert.Equal(right ? 1f / 3f : 0f, Fill(driver, "HappyBar"), 3);
        Assert.Equal(right ? 0f : 1f / 3f, Fill(driver, "SadBar"), 3);
        Assert.Equal(right ? 1 : 0, driver.LogCount("eat food"));
        // The launcher's return clears the last biscuit away.
        driver.Frames(1);
        Assert.Null(driver.Scene.Find("Food"));
    }

    [Fact]
    public void Hold_free_the_barrel_swings_by_itself_and_three_taps_timed_to_the_swing_win_the_level()
    {
        var driver = ChosenLevel.Driver();
        driver.Prefs.SetInt("HoldFree", 1);
        driver.Choose(1, openThrough: 1).Start("DogFeeding").Wait(3.2f);
        Assert.Equal(DogFeedingHud.HoldFreeHint, driver.Object("HintText").LabelOf().Text);
        var before = Swing(driver);
        driver.Wait(0.3f);
        Assert.NotEqual(before, Swing(driver));

        for (var thrown = 0; thrown < 3; thrown++)
        {
            WaitForLauncher(driver);
            // Watch the barrel rise into the band that reaches Biscuit, then tap once.
            var last = Swing(driver);
            for (var i = 0; i < 600 && !(Swing(driver) > last && Swing(driver) is > 38f and < 44f); i++)
            {
                last = Swing(driver);
                driver.Frames(1);
            }

            driver.Tap(Lawn);
            driver.ExpectInactive("Launcher");
        }

        LevelEnd.ShowsWin(driver, 8f, next: 2);
        Assert.Equal(3, driver.LogCount("increment score"));
    }

    [Fact]
    public void Three_right_throws_win_the_level_and_the_end_screen_shows_the_win()
    {
        var driver = Open();
        var biscuit = driver.Object("Biscuit");
        // The first throw finds the range; each later tap nudges the barrel on by a frame's swing.
        Throw(driver, 0.2f);
        for (var i = 0; i < 2; i++)
        {
            WaitForLauncher(driver);
            Throw(driver, GameDriver.Frame);
        }

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 120 && driver.SceneName == "DogFeeding"; i++)
        {
            driver.Frames(1);
            lowest = MathF.Min(lowest, biscuit.Transform.Position.Y);
            highest = MathF.Max(highest, biscuit.Transform.Position.Y);
            Assert.True(Vector3.Dot(biscuit.Transform.Up, Vector3.UnitY) > 0.9999f, "Biscuit tips over");
        }

        Assert.Equal((0f, 0f), (lowest, highest));
        Assert.Equal(3, driver.LogCount("increment score"));
        Assert.Equal(1, driver.LogCount("you win"));
        LevelEnd.ShowsWin(driver, 2.5f, next: 2);
        Assert.Equal(1, driver.LogCount("streak = 1"));
        Assert.Equal([(ProgressionStatus.Complete, "1")], driver.Analytics.Events.Select(e => (e.Status, e.Name)));
    }

    [Fact]
    public void Once_won_the_garden_takes_no_more_throws_and_nothing_can_turn_it_into_a_loss()
    {
        // The end scene is missing here, so the garden stays on past its win.
        var driver = Open(withEndScene: false);
        Throw(driver, 0.2f);
        for (var i = 0; i < 2; i++)
        {
            WaitForLauncher(driver);
            Throw(driver, GameDriver.Frame);
        }

        WaitForLauncher(driver);
        Throw(driver, 3f);
        for (var i = 0; i < 3; i++)
        {
            driver.Wait(ThrowRate.MissSeconds + 0.1f);
            Throw(driver, GameDriver.Frame);
        }

        driver.Wait(ThrowRate.MissSeconds + 0.1f);
        Assert.Equal(3, driver.LogCount("increment score"));
        Assert.Null(driver.Scene.Find("Food"));
        Assert.Equal(0f, Fill(driver, "SadBar"));
        Assert.Equal((1, 0), (driver.LogCount("you win"), driver.LogCount("you lose")));
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(1, driver.Prefs.GetInt("WinStreak"));
        Assert.Equal([ProgressionStatus.Complete], driver.Analytics.Events.Select(e => e.Status));
    }

    [Fact]
    public void Three_short_throws_lose_the_level_and_the_end_screen_offers_a_retry()
    {
        var driver = Open();
        // Held through a whole swing up and down, the barrel ends up pointing into the lawn.
        Throw(driver, 3f);
        for (var i = 0; i < 2; i++)
        {
            driver.Wait(ThrowRate.MissSeconds - 0.1f);
            driver.ExpectInactive("Launcher");
            WaitForLauncher(driver);
            Assert.Equal((i + 1) / 3f, Fill(driver, "SadBar"), 3);
            Throw(driver, GameDriver.Frame);
        }

        driver.Wait(ThrowRate.MissSeconds + 0.1f);
        Assert.Equal(1f, Fill(driver, "SadBar"), 3);
        Assert.Equal(0f, Fill(driver, "HappyBar"));
        Assert.Equal(1, driver.LogCount("you lose"));
        Assert.Equal("DogFeeding", driver.SceneName);
        LevelEnd.ShowsLoss(driver, 1.1f, next: 2);
        // The garden has no clock: the lose panel's words must fit a loss of any game.
        Assert.DoesNotContain("time ran out", driver.Object("LosePanel").Transform.Find("Card")!.Find("Text")!.Owner.LabelOf().Text, StringComparison.OrdinalIgnoreCase);
        Assert.Equal([(ProgressionStatus.Fail, "1")], driver.Analytics.Events.Select(e => (e.Status, e.Name)));
    }

    [Fact]
    public void A_press_and_release_on_the_pause_button_throws_nothing_and_leaves_the_barrel_and_hint_as_they_were()
    {
        var driver = Open();
        var pause = driver.Pilot.ScreenPointOf("Pause");
        driver.Press(pause.X, pause.Y).Frames(20).Release(pause.X, pause.Y);
        driver.ExpectActive("PausePanel");
        Assert.Null(driver.Scene.Find("Food"));
        Assert.Equal(DogFeedingScene.RestSwing, Swing(driver), 3);
        driver.ExpectActive("Hint");

        driver.Click("Resume").Wait(4f);
        Assert.Null(driver.Scene.Find("Food"));
        driver.ExpectActive("Launcher");
        Assert.Equal(0f, Fill(driver, "SadBar"));
        Assert.Equal(0, driver.LogCount("rotate right True"));
    }

    [Fact]
    public void A_release_while_the_game_stands_still_throws_nothing()
    {
        var driver = Open();
        driver.Press(Lawn.X, Lawn.Y).Frames(5);
        driver.ExpectInactive("Hint");
        driver.Game.Time.Scale = 0f;
        driver.Release(Lawn.X, Lawn.Y);
        Assert.Null(driver.Scene.Find("Food"));
        driver.ExpectActive("Launcher");
    }

    [Fact]
    public void A_throw_eaten_in_under_three_seconds_is_not_judged_again_by_its_miss_test()
    {
        var driver = Open();
        // A short right throw: Biscuit is back before the throw's 3 s are up, and the next one follows at once.
        Throw(driver, 0.28f);
        var thrownAt = driver.Game.Time.SceneTime;
        WaitForLauncher(driver);
        Assert.True(driver.Game.Time.SceneTime - thrownAt < ThrowRate.MissSeconds - 0.3f);
        Throw(driver, GameDriver.Frame);
        var second = driver.Object("Food");

        // The first throw's 3 s pass while the second biscuit is out: it is neither a miss nor cleared away.
        driver.Wait(thrownAt + ThrowRate.MissSeconds + 0.2f - driver.Game.Time.SceneTime);
        Assert.False(second.IsDestroyed);
        driver.ExpectInactive("Launcher");
        WaitForLauncher(driver);
        driver.Wait(ThrowRate.MissSeconds + 0.5f);
        Assert.Equal((2f / 3f, 0f), (Fill(driver, "HappyBar"), Fill(driver, "SadBar")));
        Assert.Equal(2, driver.LogCount("eat food"));
    }

    [Fact]
    public void Food_that_gets_away_before_Biscuit_reaches_it_ends_his_turn_and_counts_once()
    {
        var driver = Open();
        var biscuit = driver.Object("Biscuit");
        var home = biscuit.Transform.Position;
        Throw(driver, 0.4f);
        for (var i = 0; i < 120 && !biscuit.GetComponent<DogLookAt>()!.shouldMove; i++)
            driver.Frames(1);
        Assert.Equal(1, driver.LogCount("increment score"));

        // Carried off by a gust, out of his sphere while he runs.
        var food = driver.Object("Food");
        food.Transform.Position = home + new Vector3(0f, 0.1f, 8f);
        food.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        driver.Frames(3);
        driver.ExpectActive("Launcher");
        Assert.Equal(home, biscuit.Transform.Position);
        Assert.Equal(0, driver.LogCount("eat food"));
        Assert.Equal((1f / 3f, 0f), (Fill(driver, "HappyBar"), Fill(driver, "SadBar")));
        // His turn is over: the miss test of that throw never counts it wrong.
        driver.Wait(ThrowRate.MissSeconds + 0.5f);
        Assert.Equal(0f, Fill(driver, "SadBar"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.25f)]
    public void Biscuit_eats_the_biscuit_once_it_lies_still_with_his_snout_at_it_not_standing_over_it(float holdSeconds)
    {
        var driver = Open();
        var biscuit = driver.Object("Biscuit");
        var snout = biscuit.Transform.Find("Head")!.Find("Snout")!;
        Throw(driver, holdSeconds);
        for (var i = 0; i < 240 && driver.LogCount("eat food") == 0; i++)
            driver.Frames(1);
        Assert.Equal(1, driver.LogCount("eat food"));
        // He waits for it to come to rest in the grass: nothing is eaten in flight or in a skid.
        Assert.InRange(driver.Object("Food").GetComponent<Rigidbody>()!.Velocity.Length(), 0f, DogLookAt.LyingStill);
        var food = driver.Object("Food").Transform.Position;
        var toFood = new Vector2(food.X - biscuit.Transform.Position.X, food.Z - biscuit.Transform.Position.Z);
        var forward = new Vector2(biscuit.Transform.Forward.X, biscuit.Transform.Forward.Z);
        Assert.True(Vector2.Dot(Vector2.Normalize(toFood), forward) > 0.9f, $"the biscuit lies {toFood} from him, not ahead of him");
        var mouth = new Vector2(snout.Position.X - food.X, snout.Position.Z - food.Z);
        Assert.True(mouth.Length() < 0.35f, $"his snout is {mouth.Length()} m from the biscuit");
    }

    [Fact]
    public void A_miss_buzzes_the_moment_it_counts_and_a_right_throw_never_does()
    {
        var driver = Open();
        int Buzzes() => driver.Game.Audio.Played.Count(p => p.Clip == "Buzz");
        Throw(driver, 0.2f);
        WaitForLauncher(driver);
        Assert.Equal(0, Buzzes());
        // Held on to the top of the swing, the barrel points too high: the biscuit flies over him.
        Throw(driver, 0.44f);
        Assert.InRange(Swing(driver), 59.5f, 60.5f);
        driver.Wait(ThrowRate.MissSeconds - 0.1f);
        Assert.Equal(0, Buzzes());
        WaitForLauncher(driver);
        driver.Frames(1);
        Assert.Equal(1, Buzzes());
        Assert.Equal(1f / 3f, Fill(driver, "SadBar"), 3);
    }

    [Fact]
    public void The_mown_patch_round_Biscuit_is_where_his_sphere_meets_the_lawn()
    {
        var driver = Open();
        var sphere = driver.Object("Biscuit").GetComponent<SphereCollider>()!;
        var mown = driver.Object("Patch").Transform.Find("Mown")!;
        var centre = sphere.Bounds.Center;
        var radius = sphere.Bounds.Extents.X;
        var onLawn = MathF.Sqrt((radius * radius) - (centre.Y * centre.Y));
        Assert.Equal(onLawn, mown.LossyScale.X * 0.5f, 2);
        Assert.Equal((centre.X, centre.Z), (mown.Position.X, mown.Position.Z));
    }

    [Fact]
    public void Biscuit_runs_and_eats_in_motion_and_food_that_leaves_and_comes_back_meanwhile_changes_nothing()
    {
        var driver = Open();
        var biscuit = driver.Object("Biscuit");
        var leg = biscuit.Transform.Find("FrontLeftLeg")!;
        var head = biscuit.Transform.Find("Head")!;
        var headAtRest = head.LocalPosition;
        // Thrown short of him, so he has a way to run; his legs swing as he goes.
        Throw(driver, 0.1f);
        var stride = 0f;
        for (var i = 0; i < 180 && driver.LogCount("eat food") == 0; i++)
        {
            driver.Frames(1);
            var swing = leg.LocalEulerAngles.X;
            stride = MathF.Max(stride, MathF.Min(swing, 360f - swing));
        }

        Assert.True(stride > 20f, $"his legs swing {stride} degrees");
        driver.Wait(0.3f);
        Assert.True(head.LocalPosition.Y < headAtRest.Y - 0.05f, "his head stays up while he eats");
        var food = driver.Object("Food");
        var lying = food.Transform.Position;
        food.Transform.Position = lying + new Vector3(0f, 0f, 6f);
        driver.Frames(3);
        food.Transform.Position = lying;
        driver.Frames(3);
        Assert.Equal(1, driver.LogCount("increment score"));
        Assert.True(biscuit.GetComponent<Platform.Animation>()!.IsPlaying("Eating"));
        WaitForLauncher(driver);
        Assert.Equal((1f / 3f, 0f), (Fill(driver, "HappyBar"), Fill(driver, "SadBar")));
        Assert.True(biscuit.GetComponent<Platform.Animation>()!.IsPlaying("Idle"));
    }

    [Theory]
    [InlineData(0.02f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.3f, false)]
    [InlineData(0.64f, false)]
    [InlineData(1.6f, false)]
    [InlineData(0f, true)]
    public void The_dotted_arc_shows_where_the_biscuit_comes_down_however_the_barrel_is_swung(float holdSeconds, bool holdFree)
    {
        var driver = ChosenLevel.Driver();
        if (holdFree)
            driver.Prefs.SetInt("HoldFree", 1);
        driver.Choose(1, openThrough: 1).Start("DogFeeding").Wait(3.2f);
        var arc = driver.Scene.FindObjectOfType<AimArc>()!;
        driver.ExpectActive("AimLanding");
        driver.ExpectActive("AimDot0");
        var frames = Math.Max(1, (int)MathF.Round(holdSeconds / GameDriver.Frame));
        driver.Press(Lawn.X, Lawn.Y);
        driver.Frames(frames - 1);
        if (holdFree)
            driver.Wait(0.7f);
        // The ring as the finger comes up: the release throws from the barrel as it stands then.
        var shown = arc.LandingPoint;
        driver.Release(Lawn.X, Lawn.Y);
        driver.ExpectInactive("AimLanding");
        driver.ExpectInactive("AimDot0");
        var food = driver.Object("Food");
        for (var i = 0; i < 180 && food.Transform.Position.Y > 0.08f; i++)
            driver.Frames(1);
        var landed = food.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(shown.X, shown.Z), new Vector2(landed.X, landed.Z)) < 0.35f, $"the ring showed {shown}, the biscuit came down at {landed}");

        WaitForLauncher(driver);
        driver.ExpectActive("AimLanding");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_throw_of_the_whole_swing_comes_down_in_view_and_flies_under_the_top_of_the_screen(int width, int height)
    {
        var driver = Open();
        driver.Game.Screen.Resize(width, height);
        var camera = driver.Scene.MainCamera!;
        var arc = driver.Scene.FindObjectOfType<AimArc>()!;
        var outside = new List<string>();
        driver.Press(Lawn.X, Lawn.Y);
        // A full swing: up to the top, down to the bottom and up again.
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            driver.Frames(1);
            var landing = camera.WorldToScreenPoint(arc.LandingPoint);
            if (landing.X < 0f || landing.X > width || landing.Y < 0f || landing.Y > height)
                outside.Add($"lands at {landing.X:0},{landing.Y:0} with the barrel at {Swing(driver):0}");
            foreach (var dot in arc.dots)
            {
                if (camera.WorldToScreenPoint(dot.Transform.Position).Y > height)
                    outside.Add($"flies over the top with the barrel at {Swing(driver):0}");
            }
        }

        Assert.True(outside.Count == 0, string.Join("; ", outside.Distinct().Take(5)));
    }
}
