/*
 * Plays the two hidden-objects rooms, where objects must be tapped in the order the level table
 * gives. Open starts a room as a chosen level and waits out the fade, so each test begins about
 * 3.2 seconds into the time limit. From there the tests tap objects or buttons and read the
 * prompt, the found count, the sounds played, the log and the stored preferences. Tests that must
 * watch a room after its end leave out the end scene, which keeps the room running.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>The hidden-objects rooms, played by tapping the 3D objects through the main camera.</summary>
public class HiddenObjectsTests
{
    public static TheoryData<string> Rooms => ["HiddenToys", "KitchenSearch"];

    /// <summary>
    /// The limit comes from the level table, so the waits below follow the table when it changes.
    /// </summary>
    private static readonly int LostToysSeconds = LevelTable.Levels.FirstFor("HiddenToys")!.TimeLimitSeconds;

    /// <summary>
    /// The order matters: the first name is the one asked for at the start, and the second serves
    /// as a wrong tap until the first is found.
    /// </summary>
    private static string[] OrderOf(string room) => [.. LevelTable.Levels.FirstFor(room)!.HiddenObjects];

    /// <summary>The room opened as the level the menu chose, its fade gone; without the end scene when asked, so the room plays on past its end.</summary>
    private static GameDriver Open(string room, int level, bool withEndScene = true, IPreferenceStore? prefs = null)
    {
        // These 3.2 seconds count against the time limit, and the clock tests below do their sums
        // from them.
        return ChosenLevel.Driver(withEndScene, prefs).Choose(level, openThrough: 0).Start(room).Wait(3.2f);
    }

    private static string Prompt(GameDriver driver) => driver.Object("Prompt").LabelOf().Text;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_object_can_be_tapped_at_its_centre_from_the_starting_view(string room)
    {
        var driver = Open(room, 0);
        var camera = driver.Scene.MainCamera!;
        foreach (var name in OrderOf(room))
        {
            var point = driver.Pilot.ScreenPointOf(name);
            // The driver's screen is taken as 1280 by 720 pixels here, so a centre outside that
            // range could not be tapped.
            Assert.InRange(point.X, 0f, 1280f);
            Assert.InRange(point.Y, 0f, 720f);
            Assert.True(driver.Scene.Physics.Raycast(camera.ScreenPointToRay(point), out var hit), $"{name}: the ray meets nothing");
            // The ray must report this very object, so furniture or another object standing in
            // front of its centre fails the test.
            Assert.Equal(name, hit.Object.Name);
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_object_is_big_enough_on_screen_to_see_and_tap(string room)
    {
        var driver = Open(room, 0);
        var camera = driver.Scene.MainCamera!;
        var misfits = new List<string>();
        foreach (var name in OrderOf(room))
        {
            var found = driver.Object(name);
            var box = found.GetComponent<BoxCollider>()!;
            // The bounds start inside out, so the first corner replaces both of them.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            // The three low bits of the number pick the side on each axis: corner 5 is binary 101,
            // which gives +X, -Y and +Z.
            for (var corner = 0; corner < 8; corner++)
            {
                var half = box.Size * 0.5f;
                var local = box.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                // Each corner goes through the object's transform before the camera, so its
                // rotation and scale count towards the size on screen.
                var screen = camera.WorldToScreenPoint(found.Transform.TransformPoint(local));
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }

            // The longer side decides, so an object 40 pixels wide and 10 high still passes the
            // 30-pixel minimum.
            var across = MathF.Max(max.X - min.X, max.Y - min.Y);
            var centre = driver.Pilot.ScreenPointOf(name);
            // Clear of the prompt and buttons along the top and of the progress bar along the bottom.
            if (across < 30f || centre.Y < 90f || centre.Y > 610f)
                misfits.Add($"{name}: {across:0} px across, centre at {centre.X:0}, {centre.Y:0}");
        }

        // Misfits are gathered first, so one failure names all of them with their sizes and
        // positions.
        Assert.True(misfits.Count == 0, string.Join("; ", misfits));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void One_sound_button_shows_at_a_time_and_each_hands_over_to_the_other(string room)
    {
        var driver = Open(room, 0);
        // The music plays from the second source on the object, hence index 1.
        var music = driver.Object("Music").GetComponents<AudioSource>()[1];
        driver.ExpectActive("Mute");
        driver.ExpectInactive("Unmute");
        driver.Click("Mute");
        Assert.True(music.Mute);
        driver.ExpectInactive("Mute");
        driver.ExpectActive("Unmute");
        driver.Click("Unmute");
        Assert.False(music.Mute);
        driver.ExpectActive("Mute");
        driver.ExpectInactive("Unmute");
    }

    [Theory]
    [InlineData("HiddenToys", 0)]
    [InlineData("KitchenSearch", 8)]
    public void Tapping_the_objects_in_order_wins_and_opens_the_end_screen(string room, int level)
    {
        // The store is made here so that the same object can be handed to LevelEnd.RecordedWhole
        // after the win.
        var disk = new CommitRecorder();
        var driver = Open(room, level, prefs: disk);
        var order = OrderOf(room);
        Assert.Equal("tap on " + order[0], Prompt(driver));
        for (var i = 0; i < order.Length; i++)
        {
            Assert.Equal("tap on " + order[i], Prompt(driver));
            // The count is read before the tap, so it starts at 0 and shows the finds made so far.
            Assert.Equal($"{i} / {order.Length}", driver.Object("FoundCount").LabelOf().Text);
            driver.TapObject(order[i]);
            // The last object is left out because its tap wins the room, and the end scene may
            // already be replacing it.
            if (i < order.Length - 1)
                driver.ExpectInactive(order[i]);
        }

        driver.ExpectScene("GamePlayEnd", 0.5f);
        driver.Frames(1);
        driver.ExpectActive("WinPanel");
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(1, driver.Prefs.GetInt("WinStreak"));
        Assert.Equal(1, driver.LogCount("streak = 1"));
        Assert.Equal(1, driver.LogCount("You Win "));
        // 0 marks the next level as open: winning level 0 writes lockLevel1 and winning level 8
        // writes lockLevel9. The default of -1 tells a missing entry from a written 0.
        Assert.Equal(0, driver.Prefs.GetInt($"lockLevel{level + 1}", -1));
        LevelEnd.RecordedWhole(disk, level + 1);
        // The room's win goes to the end screen without a Complete event.
        Assert.Empty(driver.Analytics.Events);
    }

    [Fact]
    public void Once_won_the_room_records_nothing_more_and_the_time_out_cannot_turn_it_into_a_loss()
    {
        var driver = Open("HiddenToys", 0, withEndScene: false);
        var order = OrderOf("HiddenToys");
        var last = driver.Object(order[^1]);
        foreach (var name in order)
            driver.TapObject(name);
        Assert.False(last.ActiveSelf);
        // No object follows the last one, so the prompt keeps its name.
        Assert.Equal("tap on " + order[^1], Prompt(driver));

        // The end scene is missing here, so the room plays on: further taps and the time limit pass.
        driver.TapObject("Toy Box");
        driver.Wait(LostToysSeconds + 1f);
        Assert.Equal("HiddenToys", driver.SceneName);
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(1, driver.Prefs.GetInt("WinStreak"));
        Assert.Equal(1, driver.LogCount("You Win "));
        Assert.Equal(1, driver.LogCount("streak = 1"));
        // One line means the end scene was asked for once, so the passing time limit did not ask
        // for it again.
        Assert.Equal(1, driver.LogCount("Scene 'GamePlayEnd' couldn't be loaded because it is not in the game's scene list."));
        Assert.Empty(driver.Analytics.Events);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_wrong_object_is_answered_with_a_shake_a_buzz_and_a_word_and_counts_for_nothing(string room)
    {
        var driver = Open(room, 0);
        var order = OrderOf(room);
        // The second object is wrong for as long as the first is still being asked for.
        var wrong = driver.Object(order[1]);
        // The resting rotation is kept to show both that the shake moves the object and that it
        // ends exactly where it began.
        var rest = wrong.Transform.LocalRotation;
        int Buzzes() => driver.Game.Audio.Played.Count(p => p.Clip == "Buzz");
        driver.ExpectInactive("NotThatOne");

        // Three frames give the shake time to turn the object away from its rest.
        driver.TapObject(order[1]).Frames(3);
        driver.ExpectActive("NotThatOne");
        Assert.Equal("Not that one!", driver.Object("NotThatOneText").LabelOf().Text);
        Assert.Equal(1, Buzzes());
        Assert.NotEqual(rest, wrong.Transform.LocalRotation);
        Assert.Equal("tap on " + order[0], Prompt(driver));
        Assert.Equal($"0 / {order.Length}", driver.Object("FoundCount").LabelOf().Text);
        Assert.True(wrong.ActiveSelf);

        // The shake settles back where the object stood, and the word goes.
        driver.Wait(1.5f);
        Assert.Equal(rest, wrong.Transform.LocalRotation);
        driver.ExpectInactive("NotThatOne");
        driver.TapObject(order[0]);
        Assert.Equal("tap on " + order[1], Prompt(driver));
        // The count is still 1, so the right tap added no buzz.
        Assert.Equal(1, Buzzes());
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Each_find_is_heard_at_once_and_a_wrong_tap_never_sounds_like_one(string room)
    {
        var driver = Open(room, 0);
        // The Coin clip is the sound of a find, and the list of played clips keeps growing, so the
        // counts below are running totals.
        int Finds() => driver.Game.Audio.Played.Count(p => p.Clip == "Coin");
        var order = OrderOf(room);
        // The same object is tapped twice: first out of turn, which must stay silent, and later in
        // turn, which must sound.
        driver.TapObject(order[1]);
        Assert.Equal(0, Finds());
        driver.TapObject(order[0]);
        Assert.Equal(1, Finds());
        driver.TapObject(order[1]);
        Assert.Equal(2, Finds());
        // Half a minute of nothing is not needed; these 30 frames would show a sound that came
        // late or twice.
        driver.Frames(30);
        Assert.Equal(2, Finds());
    }

    [Fact]
    public void A_tap_on_furniture_does_nothing()
    {
        var driver = Open("HiddenToys", 0);
        driver.TapObject("Toy Box");
        // Furniture is not one of the hidden objects, so unlike a wrong object it brings neither
        // the word nor the buzz.
        Assert.Equal("tap on Teddy Bear", Prompt(driver));
        driver.ExpectInactive("NotThatOne");
        Assert.DoesNotContain(driver.Game.Audio.Played, p => p.Clip == "Buzz");
    }

    [Fact]
    public void A_tap_while_paused_does_not_count_even_on_the_right_toy()
    {
        var driver = Open("HiddenToys", 0);
        // The point is worked out before the pause so the tap lands where the bear stood in play.
        var point = driver.Pilot.ScreenPointOf("Teddy Bear");
        driver.Click("Pause");
        // The pause panel covers the room, so the press is offered as the bear's own touch would offer it.
        driver.Object("Hud").GetComponent<DetectTouch>()!.OnPress(driver.Object("Teddy Bear"));
        driver.Tap(point);
        driver.ExpectActive("Teddy Bear");
        Assert.Equal("tap on Teddy Bear", Prompt(driver));
        driver.Click("Resume").TapObject("Teddy Bear");
        driver.ExpectInactive("Teddy Bear");
    }

    [Fact]
    public void The_clock_stands_still_while_paused()
    {
        var driver = Open("HiddenToys", 0).Wait(2f);
        // Each frame says the time played before the clock shows it.
        Assert.Contains("time is " + driver.Game.Time.SceneTime.ToString(System.Globalization.CultureInfo.InvariantCulture), driver.Log);
        // 3.2 seconds from opening the room and 2 more make 5.2, shown as 00:05.
        Assert.Equal(" 00:05 ", driver.Object("Clock").LabelOf().Text);
        driver.Click("Pause");
        var shown = driver.Object("Clock").LabelOf().Text;
        driver.Wait(10f);
        Assert.Equal(shown, driver.Object("Clock").LabelOf().Text);
        Assert.Equal(0f, driver.Game.Time.Scale);
        driver.Click("Resume").Wait(2f);
        Assert.NotEqual(shown, driver.Object("Clock").LabelOf().Text);
    }

    [Fact]
    public void The_back_key_pauses_the_search_and_a_second_press_resumes_it()
    {
        var driver = Open("HiddenToys", 0);
        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        Assert.Equal(0f, driver.Game.Time.Scale);

        // The same key works both ways, so the second press must undo both the panel and the
        // stopped time.
        driver.Key(Key.Escape);
        driver.ExpectInactive("PausePanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
    }

    [Fact]
    public void Running_out_of_time_reaches_the_end_screen_as_a_loss_without_an_analytics_event()
    {
        var driver = Open("HiddenToys", 0);
        // One find beforehand shows that a partly searched room still counts as a loss.
        driver.TapObject("Teddy Bear");
        // Waiting the full limit is enough, because opening the room has already used 3.2 seconds
        // of it.
        driver.ExpectScene("GamePlayEnd", LostToysSeconds);
        driver.Frames(1);
        driver.ExpectActive("LosePanel");
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(0, driver.Prefs.GetInt("WinStreak"));
        // 1 means locked, so a loss leaves the next level closed.
        Assert.Equal(1, driver.Prefs.GetInt("lockLevel1"));
        Assert.Empty(driver.Analytics.Events);
    }

    [Fact]
    public void A_win_in_the_frame_the_time_runs_out_stays_a_win()
    {
        var driver = Open("HiddenToys", 0);
        var order = OrderOf("HiddenToys");
        // All but the last object are found early, leaving a single tap to decide the room.
        for (var i = 0; i < order.Length - 1; i++)
            driver.TapObject(order[i]);
        var point = driver.Pilot.ScreenPointOf(order[^1]);
        // The loop ends on the last frame that still fits in the limit, so the very next frame is
        // the one that passes it.
        while (driver.Game.Time.SceneTime + GameDriver.Frame <= LostToysSeconds)
            driver.Frames(1);
        // This frame's press finds the last toy, and its clock then passes the limit.
        driver.Press(point.X, point.Y);
        Assert.Equal("GamePlayEnd", driver.SceneName);
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.DoesNotContain(driver.Game.Services.Analytics.Events, e => e.Status == ProgressionStatus.Fail);
    }

    [Theory]
    [InlineData("HiddenToys", 0, "of 01:30")]
    [InlineData("KitchenSearch", 8, "of 01:15")]
    public void The_clock_counts_up_beside_its_limit_warns_in_the_last_ten_seconds_and_never_reads_60_seconds(string room, int level, string limit)
    {
        var driver = Open(room, level, withEndScene: false);
        var seconds = LevelTable.Levels[level].TimeLimitSeconds;
        Assert.Equal(limit, driver.Object("ClockLimit").LabelOf().Text);
        var shown = new HashSet<string>();
        // -1 means no warning has been seen yet; the first frame that shows the card replaces it.
        var warnedAt = -1f;
        // The loss writes 0 to Win and ends the loop; until then the default of -1 keeps it going.
        while (driver.Prefs.GetInt("Win", -1) != 0)
        {
            driver.Frames(1);
            var t = driver.Game.Time.SceneTime;
            var clock = driver.Object("Clock").LabelOf().Text;
            shown.Add(clock);
            // The pattern catches seconds of 60 to 69, as in 01:60, which appear when a time is
            // rounded up without carrying into the minutes.
            Assert.DoesNotMatch(":6\\d ", clock);
            if (warnedAt < 0f && driver.IsActive("HurryCard"))
                warnedAt = t;
            // An overdue warning fails here at once. With a 90-second limit the card has to be up
            // by 80 seconds, give or take a frame.
            Assert.True(warnedAt >= 0f || t < seconds - 10f + GameDriver.Frame, $"no warning at {t} s");
        }

        Assert.InRange(warnedAt, seconds - 10f - GameDriver.Frame, seconds - 10f + GameDriver.Frame);
        // Every whole second was on the clock, on up to the limit itself, and nothing else.
        var first = (int)MathF.Round(3.2f);
        // Both ends count: from 3 to 90 seconds there are 88 different texts, and from 3 to 75
        // there are 73.
        Assert.Equal(seconds - first + 1, shown.Count);
        for (var k = first; k <= seconds; k++)
            Assert.Contains(ManagerClock.Text(k / 60, k % 60), shown);
        // One tick a second through the warning: ten, nine, … one.
        Assert.Equal(10, driver.Game.Audio.Played.Count(p => p.Source == "ClockTicks"));
    }

    [Fact]
    public void A_room_found_in_time_leaves_its_clock_calm()
    {
        var driver = Open("HiddenToys", 0, withEndScene: false);
        // With the 3.2 seconds already gone this leaves 2.8 of the limit, well inside the
        // ten-second warning.
        driver.Wait(LostToysSeconds - 6f);
        driver.ExpectActive("HurryCard");
        foreach (var name in OrderOf("HiddenToys"))
            driver.TapObject(name);
        driver.Frames(2);
        driver.ExpectInactive("HurryCard");
        // These 4 seconds carry the clock past the limit, so the card must stay away and the win
        // must stand even then.
        driver.Wait(4f);
        driver.ExpectInactive("HurryCard");
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
    }
}
