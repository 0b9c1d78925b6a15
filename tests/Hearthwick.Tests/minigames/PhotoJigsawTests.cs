/*
 * Plays the "PhotoJigsaw" scene with drags, taps, keys and clicks, and checks how it is won, lost,
 * paused, explained and hinted. Open leaves the game frozen behind its help card; Started also
 * clicks Start, and the clock and hint timer run from there. Place drags a piece to the place of
 * the same number, and Lit, PiecesLeft, HintShows and At read the outcome back from the scene. A
 * win or a loss leaves the scene after about two seconds, so tests that look beyond that open it
 * without the end scene.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>"Family Photo", the jigsaw of level 2, played by dragging its pieces with the pointer.</summary>
public class PhotoJigsawTests
{
    /// <summary>
    /// The event name "2" and the next level 3 in the tests below go with this number and must
    /// change with it.
    /// </summary>
    private const int Level = 2;

    /// <summary>
    /// Taken from the level table, yet some tests name Piece8 and Place8 or expect the counts "9"
    /// and "8", so they hold only for nine pieces.
    /// </summary>
    private static readonly int Pieces = LevelTable.Levels[Level].Pieces;

    /// <summary>
    /// The help card test expects the clock to open at 02:00, so it relies on this being 120.
    /// </summary>
    private static readonly int Seconds = LevelTable.Levels[Level].TimeLimitSeconds;

    /// <summary>The jigsaw opened as the level the menu chose, frozen behind its help card; without the end scene when asked, so it plays on past its end.</summary>
    private static GameDriver Open(int width = 1280, int height = 720, bool withEndScene = true, IPreferenceStore? prefs = null)
    {
        var driver = ChosenLevel.Driver(withEndScene, prefs);
        // Sized before the scene starts, so that the scene opens at this size.
        driver.Game.Screen.Resize(width, height);
        return driver.Choose(Level, openThrough: Level).Start("PhotoJigsaw").Frames(1);
    }

    private static GameDriver Started(int width = 1280, int height = 720, bool withEndScene = true, IPreferenceStore? prefs = null) =>
        Open(width, height, withEndScene, prefs).Click("Start").Frames(1);

    /// <summary>
    /// Only makes the drag and does not check that the piece landed; the callers do. Each drag also
    /// uses up game time, about a third of a second.
    /// </summary>
    private static void Place(GameDriver driver, int piece) => driver.Pilot.DragObject($"Piece{piece}", $"Place{piece}");

    private static string PiecesLeft(GameDriver driver) => driver.Object("PiecesLeft").LabelOf().Text;

    /// <summary>
    /// A place shows its part of the photo through a child named "Image", which is active only once
    /// the right piece is in.
    /// </summary>
    private static bool Lit(GameDriver driver, int place) => driver.Object($"Place{place}").Transform.Find("Image")!.Owner.ActiveSelf;

    /// <summary>
    /// Searches inactive objects too, because a placed piece is switched off. The hint ring is
    /// taken as the piece's first child, so the order of its children matters.
    /// </summary>
    private static bool HintShows(GameDriver driver, int piece) =>
        driver.Scene.FindIncludingInactive($"Piece{piece}")!.Transform.GetChild(0).Owner.ActiveSelf;

    private static Vector2 At(GameDriver driver, string name)
    {
        var p = driver.Object(name).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The second tap falls in turn on the piece's own place, on a wrong place and on the piece
    /// itself; the last case repeats the good one with the setting off.
    /// </summary>
    [Theory]
    [InlineData(true, "Place0", true)]
    [InlineData(true, "Place4", false)]
    [InlineData(true, "Piece0", false)]
    [InlineData(false, "Place0", false)]
    public void Hold_free_a_tap_on_a_piece_and_then_on_a_place_puts_it_there_as_a_drop_would(bool holdFree, string second, bool placed)
    {
        var driver = ChosenLevel.Driver();
        // Stored before the scene starts, which is why this test builds its own driver instead of
        // calling Started.
        driver.Prefs.SetInt("HoldFree", holdFree ? 1 : 0);
        driver.Choose(Level, openThrough: Level).Start("PhotoJigsaw").Frames(1).Click("Start").Frames(1);
        var from = At(driver, "Piece0");
        // Found before the first tap, so the second one goes to where the target lay while nothing
        // was in the hand.
        var target = driver.Pilot.ScreenPointOf(second);

        driver.TapObject("Piece0");
        // A tap on the sound switch between the two leaves the piece in the hand.
        driver.Click("Mute").Frames(1);
        driver.Tap(target).Frames(1);

        Assert.Equal(placed, Lit(driver, 0));
        Assert.Equal(placed ? "8" : "9", PiecesLeft(driver));
        if (!placed)
            Assert.Equal(from, At(driver, "Piece0"));
    }

    [Fact]
    public void Dragging_every_piece_onto_its_place_wins_and_opens_the_win_panel()
    {
        // Stands in as the preference store so that the way the win was saved can be checked at
        // the end.
        var disk = new CommitRecorder();
        var driver = Started(prefs: disk);
        Assert.Equal(Pieces.ToString(), PiecesLeft(driver));
        var fill = driver.Object("ProgressFill").GetComponent<Image>()!;
        Assert.Equal(0f, fill.FillAmount);
        for (var i = 0; i < Pieces; i++)
        {
            // Checked before each drag, so the whole photo can appear only with the last piece.
            driver.ExpectInactive("WholePhoto");
            Place(driver, i);
            driver.ExpectInactive($"Piece{i}");
            Assert.True(Lit(driver, i));
            Assert.Equal((Pieces - i - 1).ToString(), PiecesLeft(driver));
            // The bar is the share of pieces placed: after the third of nine it is 3 / 9, or
            // 0.3333 to the four decimals compared.
            Assert.Equal((i + 1) / (float)Pieces, fill.FillAmount, 4);
        }

        // The last piece leaves nothing to place, and the counter says so.
        Assert.Equal("0", PiecesLeft(driver));
        driver.ExpectActive("WholePhoto");
        Assert.Equal(1, driver.LogCount("You Win "));
        Assert.True(driver.Game.Audio.HasPlayed("Fanfare"));
        Assert.True(driver.Object("Music").GetComponents<AudioSource>()[1].Mute);
        // The scene must still be open 1.9 seconds after the win and give way within the next 0.3.
        driver.Wait(1.9f);
        Assert.Equal("PhotoJigsaw", driver.SceneName);
        LevelEnd.ShowsWin(driver, 0.3f, next: 3);
        LevelEnd.RecordedWhole(disk, next: 3);
        Assert.Equal([(ProgressionStatus.Complete, "2")], driver.Analytics.Events.Select(e => (e.Status, e.Name)));
    }

    [Fact]
    public void A_piece_dropped_far_from_its_place_goes_back_to_where_its_drag_began()
    {
        var driver = Started();
        var start = At(driver, "Piece0");
        // Place8 lies well outside the tolerance around Place0, so the drop is refused.
        driver.Pilot.DragObject("Piece0", "Place8");
        Assert.True(Vector2.Distance(start, At(driver, "Piece0")) < 0.01f);
        Assert.False(Lit(driver, 0));
        // The place under the drop must stay dark too, since a piece never counts for another's
        // place.
        Assert.False(Lit(driver, 8));
        Assert.Equal(Pieces.ToString(), PiecesLeft(driver));
        Assert.True(driver.Game.Audio.HasPlayed("Whoosh"));
        // It can be picked up again and put in its place.
        Place(driver, 0);
        Assert.True(Lit(driver, 0));
        Assert.Equal((Pieces - 1).ToString(), PiecesLeft(driver));
    }

    [Fact]
    public void A_carried_piece_rides_over_every_other_piece_and_comes_down_to_its_own_size()
    {
        var driver = Started();
        var from = At(driver, "Piece0");
        var over = At(driver, "Piece8");
        // A short move begins the drag before the pointer goes on to Piece8 in two longer steps.
        driver.Press(from.X, from.Y).Move(from.X + 20f, from.Y);
        driver.Pilot.Move(Vector2.Lerp(from, over, 0.5f));
        driver.Pilot.Move(over);
        driver.Frames(1);
        // The pointer is now over Piece8, yet the object it meets is Piece0, so the carried piece
        // lies on top.
        Assert.Equal("Piece0", driver.Scene.Events.CurrentTarget?.Name);
        Assert.True(driver.Object("Piece0").Transform.LocalScale.X > 1f);
        driver.Release(over.X, over.Y).Frames(1);
        Assert.Equal(1f, driver.Object("Piece0").Transform.LocalScale.X);
        // With Piece0 back where it came from, the same point meets Piece8 again.
        Assert.Equal("Piece8", driver.Scene.Events.CurrentTarget?.Name);
    }

    [Fact]
    public void A_piece_in_the_hand_when_the_back_key_pauses_goes_back_and_the_hint_timer_starts_again()
    {
        var driver = Started();
        var start = At(driver, "Piece3");
        var place = At(driver, "Place3");
        driver.Press(start.X, start.Y).Move(start.X + 20f, start.Y);
        driver.Pilot.Move(place);
        // Pauses with the button still down and the piece over its own place, where a release
        // would normally count.
        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        // The release comes after the pause and must do nothing: the drag has already been given
        // up.
        driver.Release(place.X, place.Y).Click("Resume").Frames(1);
        Assert.True(Vector2.Distance(start, At(driver, "Piece3")) < 0.01f);
        Assert.Equal(1f, driver.Object("Piece3").Transform.LocalScale.X);
        Assert.False(Lit(driver, 3));
        driver.Wait(5.1f);
        // The hint goes to piece 0, the first loose one, and not to piece 3, which was last in the
        // hand.
        Assert.True(HintShows(driver, 0));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_loose_piece_with_its_hint_ring_lies_wholly_in_the_window_and_clear_of_the_frame(int width, int height)
    {
        var driver = Started(width, height);
        var frame = driver.Object("Frame").Rect!.ScreenRect;
        for (var i = 0; i < Pieces; i++)
        {
            var piece = driver.Object("Piece" + i);
            // The ring is measured against the window and the piece itself against the frame.
            var ring = piece.Transform.Find("Hint")!.Owner.Rect!.ScreenRect;
            Assert.True(ring.X >= 0f && ring.Y >= 0f && ring.XMax <= width && ring.YMax <= height, $"Piece{i}'s ring {ring} leaves the {width} x {height} window");
            var rect = piece.Rect!.ScreenRect;
            // Only a piece wholly to the left or right passes; one lying above or below the frame
            // fails as well.
            Assert.True(rect.XMax < frame.X || rect.X > frame.XMax, $"Piece{i} {rect} lies on the frame {frame}");
        }
    }

    public static TheoryData<int, int, string, bool> Drops()
    {
        var cases = new TheoryData<int, int, string, bool>();
        // The second size is twice the first in both directions, so a tolerance kept in plain
        // screen pixels would not pass at both.
        foreach (var (w, h) in new[] { (1280, 720), (2560, 1440) })
        {
            cases.Add(w, h, "its own place", true);
            cases.Add(w, h, "just inside the tolerance", true);
            cases.Add(w, h, "exactly the tolerance away", false);
            cases.Add(w, h, "another place", false);
            cases.Add(w, h, "as far from the screen's corner as its place, elsewhere", false);
        }

        return cases;
    }

    /// <summary>A drop counts when the piece is strictly nearer its own place than the tolerance, in layout units at any window size.</summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_counts_only_strictly_within_the_tolerance_of_the_pieces_own_place(int width, int height, string where, bool placed)
    {
        var driver = Started(width, height);
        // Turns layout units into screen units, so the tolerance covers more pixels in a larger
        // window.
        var scale = driver.Scene.Interface.Scale;
        var place = At(driver, "Place4");
        var error = PhotoJigsawScene.PlacementError * scale;
        // The labels must match those in Drops exactly, since an unknown one falls to the last
        // arm. "Just inside" stops one layout unit short, straight up or down. The last arm turns
        // the place about the screen's corner by 0.6 radians, which keeps its distance from that
        // corner but moves the point; it catches a check that compares lengths instead of
        // positions.
        var target = where switch
        {
            "its own place" => place,
            "just inside the tolerance" => place + new Vector2(0f, error - scale),
            "exactly the tolerance away" => place + new Vector2(error, 0f),
            "another place" => At(driver, "Place5"),
            _ => Vector2.Transform(place, Matrix3x2.CreateRotation(0.6f)),
        };
        // Guards the turned case: if the point came out near the place, its refusal would prove
        // nothing.
        Assert.True(where != "as far from the screen's corner as its place, elsewhere" || Vector2.Distance(target, place) > 100f * scale);
        var start = At(driver, "Piece4");
        driver.Pilot.Drag(start, target);
        Assert.Equal(placed, Lit(driver, 4));
        // A placed piece is switched off, while a refused one stays active and returns to its
        // start.
        Assert.Equal(placed, driver.Scene.FindIncludingInactive("Piece4")!.ActiveSelf == false);
        if (!placed)
            Assert.True(Vector2.Distance(start, At(driver, "Piece4")) < 0.01f);
        Assert.Equal((placed ? Pieces - 1 : Pieces).ToString(), PiecesLeft(driver));
    }

    [Fact]
    public void Running_out_of_time_loses_and_opens_the_lose_panel()
    {
        var driver = Started();
        Place(driver, 0);
        // The drag took about a third of a second, so roughly 0.7 is left on the clock, shown as
        // 00:01.
        driver.Wait(Seconds - 1f);
        Assert.Equal("PhotoJigsaw", driver.SceneName);
        Assert.Equal(" 00:01 ", driver.Object("Clock").LabelOf().Text);
        driver.Wait(1.1f);
        Assert.Equal(" 00:00 ", driver.Object("Clock").LabelOf().Text);
        Assert.True(driver.Game.Audio.HasPlayed("Fail"));
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
        LevelEnd.ShowsLoss(driver, 2.1f, next: 3);
        Assert.Equal([(ProgressionStatus.Fail, "2")], driver.Analytics.Events.Select(e => (e.Status, e.Name)));
    }

    [Fact]
    public void After_the_time_out_the_pieces_stay_where_they_are_and_win_nothing()
    {
        // Without the end scene the board stays open after the loss, so the pieces can still be
        // tried.
        var driver = Started(withEndScene: false);
        // Three seconds past the limit, by when the loss has run its whole course.
        driver.Wait(Seconds + 3f);
        for (var i = 0; i < Pieces; i++)
            Place(driver, i);
        Assert.Equal(Pieces.ToString(System.Globalization.CultureInfo.InvariantCulture), PiecesLeft(driver));
        Assert.False(Lit(driver, 0));
        Assert.Equal(0, driver.LogCount("You Win "));
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(0, driver.Prefs.GetInt("WinStreak"));
        // Exactly one event, so nine late drags add neither a second Fail nor a Complete.
        Assert.Equal([ProgressionStatus.Fail], driver.Analytics.Events.Select(e => e.Status));
    }

    [Fact]
    public void Once_won_the_clock_running_out_cannot_turn_the_win_into_a_loss()
    {
        var driver = Started(withEndScene: false);
        // Nine drags take about three seconds; the last lands shortly before the limit.
        driver.Wait(Seconds - 5f);
        for (var i = 0; i < Pieces; i++)
            Place(driver, i);
        // Makes sure the win came before the limit, without which the rest would test nothing.
        Assert.True(driver.Game.Time.SceneTime < Seconds);
        // Carries the clock from about 118 seconds to about 124, past the limit of 120.
        driver.Wait(6f);
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(1, driver.Prefs.GetInt("WinStreak"));
        Assert.Equal(1, driver.LogCount("streak = 1"));
        Assert.Equal([ProgressionStatus.Complete], driver.Analytics.Events.Select(e => e.Status));
        Assert.False(driver.Game.Audio.HasPlayed("Fail"));
    }

    [Fact]
    public void The_game_opens_frozen_behind_the_help_card_which_catches_the_pointer_until_Start()
    {
        // Five seconds go by frozen, and the clock below must still show the full time.
        var driver = Open().Wait(5f);
        driver.ExpectActive("HelpPanel");
        Assert.Equal(0f, driver.Game.Time.Scale);
        Assert.Equal(" 02:00 ", driver.Object("Clock").LabelOf().Text);
        // A drag on a piece under the card moves nothing.
        var start = At(driver, "Piece4");
        driver.Pilot.Drag(start, At(driver, "Place4"));
        Assert.True(Vector2.Distance(start, At(driver, "Piece4")) < 0.01f);
        Assert.False(Lit(driver, 4));
        // Dragging logs this line when a piece is picked up, so none means the press stopped at
        // the card.
        Assert.Equal(0, driver.LogCount("object selected"));

        driver.Click("Start").Frames(1);
        driver.ExpectInactive("HelpPanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
        var music = driver.Object("Music").GetComponents<AudioSource>()[1];
        Assert.True(music.IsPlaying);
        driver.Wait(2f);
        Assert.Equal(" 01:58 ", driver.Object("Clock").LabelOf().Text);
    }

    [Fact]
    public void Help_shows_the_card_again_with_the_board_hidden_and_time_stopped_and_Start_or_the_back_key_goes_on()
    {
        var driver = Started().Wait(2f).Click("Help").Frames(1);
        driver.ExpectActive("HelpPanel");
        driver.ExpectInactive("Pieces");
        Assert.Equal(0f, driver.Game.Time.Scale);
        Assert.False(driver.Object("Music").GetComponents<AudioSource>()[1].IsPlaying);
        // Read once time has stopped, so the text must be the same after the five seconds.
        var shown = driver.Object("Clock").LabelOf().Text;
        driver.Wait(5f);
        Assert.Equal(shown, driver.Object("Clock").LabelOf().Text);
        driver.Click("Start").Frames(1);
        driver.ExpectActive("Pieces");
        Assert.Equal(1f, driver.Game.Time.Scale);

        // The back key closes the help card as Start does, and pauses once it is gone.
        driver.Click("Help").Key(Key.Escape);
        driver.ExpectInactive("HelpPanel");
        driver.ExpectInactive("PausePanel");
        Assert.Equal(1f, driver.Game.Time.Scale);
        // With no card open, the same key now pauses.
        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        driver.ExpectInactive("Pieces");
        Assert.Equal(0f, driver.Game.Time.Scale);
        driver.Click("Resume");
        driver.ExpectActive("Pieces");
    }

    [Fact]
    public void The_hint_lights_the_first_loose_piece_five_seconds_after_a_drop_and_never_during_a_drag()
    {
        // The timer has run since Start: no hint at 4.9 seconds, a hint at 5.1.
        var driver = Started().Wait(4.9f);
        Assert.False(HintShows(driver, 0));
        driver.Wait(0.2f);
        Assert.True(HintShows(driver, 0));

        // Picked up, the hint goes out; the first piece placed, the next loose one is hinted.
        Place(driver, 0);
        // The drop starts the five seconds afresh, so the hint is still off at 4.8 and on at 5.1.
        driver.Wait(4.8f);
        Assert.False(HintShows(driver, 1));
        driver.Wait(0.3f);
        Assert.True(HintShows(driver, 1));

        // A piece held for a long while shows no hint.
        var held = At(driver, "Piece5");
        driver.Press(held.X, held.Y).Move(held.X + 40f, held.Y).Wait(8f);
        // Checks pieces 1 to 8, as piece 0 is already placed. Eight seconds is well past the
        // delay, so the held piece must be what keeps the hint away.
        Assert.All(Enumerable.Range(1, Pieces - 1), i => Assert.False(HintShows(driver, i)));
        driver.Release(held.X + 40f, held.Y);
    }

    [Fact]
    public void A_pause_while_a_hint_shows_does_not_pass_over_the_hinted_piece()
    {
        var driver = Started().Wait(6f);
        Assert.True(HintShows(driver, 0));
        driver.Click("Pause").Wait(1f).Click("Resume").Frames(1);
        // The pause must neither put the hint out nor hand it on to piece 1.
        Assert.True(HintShows(driver, 0));
        // A refused drop puts the hint out and restarts the timer, but piece 0 is still the first
        // loose piece and is hinted again.
        driver.Pilot.DragObject("Piece0", "Place8");
        Assert.False(HintShows(driver, 0));
        driver.Wait(5.2f);
        Assert.True(HintShows(driver, 0));
        Assert.False(HintShows(driver, 1));
    }
}
