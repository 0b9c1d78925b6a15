/*
 * Plays the lullaby through its answer buttons and checks scoring, timing, sound and pausing. A
 * note slides left along the track; while it is in the answer box the buttons are awake, and the
 * player must press the one that belongs to it. Nine right answers win and three mistakes, wrong
 * or missed, lose. The tests lean on the NotesPlayer helpers to open the scene, wait for a note,
 * answer it or let it pass, and then read the progress bar, marks, log and preferences.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;
using static Hearthwick.Tests.Minigames.NotesPlayer;

namespace Hearthwick.Tests.Minigames;

/// <summary>"Lullaby", levels 3 and 9, played with pointer presses on the answer buttons.</summary>
public class LullabyTests
{
    private static float Fill(GameDriver driver) => driver.Object("ProgressFill").GetComponent<Image>()!.FillAmount;

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void Nine_right_answers_win_and_the_bar_stands_full_only_with_the_ninth(int level)
    {
        // The last level in the table has no next level to unlock and shows a win panel of its
        // own.
        var last = level == LevelTable.Levels.Count - 1;
        var driver = Open("Lullaby", level);
        for (var i = 1; i <= 8; i++)
        {
            Answer(driver, right: true);
            // Each right answer adds a ninth, so four of them fill the bar to 0.444.
            Assert.Equal(i / 9f, Fill(driver), 3);
        }

        // Eight ninths is 0.889, which leaves a gap that can be seen.
        Assert.True(Fill(driver) < 0.95f, "the bar reads as won before the winning answer");
        driver.ExpectNotLogged("you win");
        Answer(driver, right: true);
        Assert.Equal(1f, Fill(driver));
        Assert.Equal(1, driver.LogCount("you win"));
        Assert.Equal(1, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(1, driver.Prefs.GetInt("WinStreak"));
        Assert.Equal(1, driver.LogCount("streak = 1"));
        var complete = Assert.Single(driver.Analytics.Events);
        Assert.Equal((ProgressionStatus.Complete, level.ToString(System.Globalization.CultureInfo.InvariantCulture)), (complete.Status, complete.Name));
        if (last)
            driver.ExpectUnset($"lockLevel{level + 1}");
        else
            Assert.Equal(0, driver.Prefs.GetInt($"lockLevel{level + 1}", -1));

        // The end screen must come about 2 seconds after the win: not yet at 1.95, but by 2.05.
        driver.Wait(1.95f);
        Assert.Equal("Lullaby", driver.SceneName);
        driver.ExpectScene("GamePlayEnd", 0.1f);
        driver.Frames(1);
        driver.ExpectActive(last ? "WinAtLastPanel" : "WinPanel");
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1.9f)]
    public void Three_wrong_answers_or_three_missed_notes_lose(bool missing, float delay)
    {
        var driver = Open("Lullaby", 3);
        Answer(driver, right: true);
        for (var i = 1; i <= 3; i++)
        {
            // This is checked before every mistake, so the loss may come only with the third.
            driver.ExpectNotLogged("you lose");
            if (missing)
                Miss(driver);
            else
                Answer(driver, right: false);
        }

        Assert.Equal(1, driver.LogCount("you lose"));
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(0, driver.Prefs.GetInt("WinStreak"));
        Assert.Equal(1, driver.Prefs.GetInt("lockLevel4", -1));
        var fail = Assert.Single(driver.Analytics.Events);
        Assert.Equal((ProgressionStatus.Fail, "3"), (fail.Status, fail.Name));

        // The scene must still be there 0.05 seconds before the delay is up and gone by 0.05
        // seconds after it.
        driver.Wait(delay - 0.05f);
        Assert.Equal("Lullaby", driver.SceneName);
        driver.ExpectScene("GamePlayEnd", 0.1f);
        driver.Frames(1);
        driver.ExpectActive("LosePanel");
    }

    [Theory]
    [InlineData("right")]
    [InlineData("wrong")]
    [InlineData("missed")]
    public void Once_decided_no_note_slides_in_and_no_button_wakes(string ending)
    {
        // Without the end scene the room stays on past its end, so anything still moving would show.
        var driver = ChosenLevel.Driver(withEndScene: false);
        Open("Lullaby", 3, driver);
        // Nine right answers or three mistakes are just enough to decide the level.
        for (var i = 0; i < (ending == "right" ? 9 : 3); i++)
        {
            if (ending == "right")
                Answer(driver, right: true);
            else if (ending == "wrong")
                Answer(driver, right: false);
            else
                Miss(driver);
        }

        Assert.Equal(ending == "right" ? 1 : 0, driver.LogCount("you win"));
        Assert.Equal(ending == "right" ? 0 : 1, driver.LogCount("you lose"));
        // Six seconds at 60 frames each, long enough for another note to have come along.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            driver.Frames(1);
            Assert.False(Button(driver, "Yellow").IsInteractable, $"a button woke {frame} frames after the end");
            // Looking for a note is expected to throw when none is on the track.
            Assert.Throws<InvalidOperationException>(() => Note(driver));
        }

        // Pressing the sleeping buttons must change neither the result nor the number of events.
        foreach (var button in Buttons)
            driver.Click(button);
        Assert.Equal((ending == "right" ? 1 : 0, ending == "right" ? 0 : 1), (driver.LogCount("you win"), driver.LogCount("you lose")));
        Assert.Equal(ending == "right" ? 1 : 0, driver.Prefs.GetInt("Win", -1));
        Assert.Single(driver.Analytics.Events);
    }

    [Fact]
    public void The_notes_come_faster_as_the_lullaby_goes_on()
    {
        var driver = Open("Lullaby", 3);
        WaitForNote(driver);
        // Every answer the level allows before it is decided: two wrong ones first, then eight right.
        var crossings = new List<float>();
        // Ten answers stop one short of both ends: a third wrong one would lose and a ninth right
        // one would win.
        for (var i = 0; i < 10; i++)
        {
            // Answered, the note makes way for the next at the start of the track.
            var note = Note(driver);
            driver.Click(i < 2 ? OtherThan(note) : ButtonOf(note));
            var sent = driver.Game.Time.SceneTime;
            WaitForNote(driver);
            // This is the time from the answer to the next note's arrival at the box, so a faster
            // note gives a smaller number.
            crossings.Add(driver.Game.Time.SceneTime - sent);
        }

        driver.ExpectNotLogged("you win").ExpectNotLogged("you lose");
        // Each note may come a little slower or faster than the last; on the whole they speed up.
        Assert.True(crossings[^3..].Average() < 0.8f * crossings[..3].Average(), "seconds to reach the box: " + string.Join(", ", crossings.Select(c => c.ToString("0.00"))));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void The_notes_own_button_counts_right_and_any_other_wrong(int buttonsAlong, bool right)
    {
        var driver = Open("Lullaby", 3);
        var note = WaitForNote(driver);
        // Notes go in pairs to the buttons: 0 and 1 to the first, 6 and 7 to the fourth. The
        // remainder wraps past the end, so one button along from note 6 is (3 + 1) % 4, the first
        // button.
        var k = ((note / 2) + buttonsAlong) % 4;
        driver.Click(Buttons[k]);
        driver.ExpectActive("RightMark" + k, right).ExpectActive("WrongMark" + k, !right);
        Assert.Equal(right ? 1f / 9f : 0f, Fill(driver), 3);
        // One answer puts the buttons to sleep, so a note cannot be answered twice.
        Assert.False(Button(driver, "Yellow").IsInteractable);
        driver.Wait(0.55f);
        driver.ExpectInactive("RightMark" + k);
        driver.ExpectInactive("WrongMark" + k);
    }

    [Fact]
    public void The_buttons_wait_for_the_first_note_to_reach_the_box_and_the_box_lights_up_then()
    {
        // After 2.5 seconds the first note is on the track but has not reached the box.
        var driver = Open("Lullaby", 3).Wait(2.5f);
        driver.ExpectActive("Note" + Note(driver));
        Assert.False(Button(driver, "Yellow").IsInteractable);
        // These presses come too early and must leave no mark and no progress.
        foreach (var button in Buttons)
            driver.Click(button);
        driver.ExpectInactive("RightMark0");
        driver.ExpectInactive("WrongMark0");
        Assert.Equal(0f, Fill(driver));

        // The answer box lights up as the note enters it and the buttons wake.
        var box = driver.Object("AnswerZone").GetComponent<Image>()!;
        Assert.True(box.Color.A < 1f);
        WaitForNote(driver);
        driver.Frames(1);
        Assert.Equal(1f, box.Color.A);
    }

    [Fact]
    public void A_note_answered_as_it_leaves_the_box_is_never_also_missed()
    {
        var driver = Open("Lullaby", 3);
        // Notes move towards smaller x, and the mover's current speed tells whether the next frame
        // will carry one to the last marker.
        var mover = driver.Object("Track").GetComponent<MoveSprite>()!;
        // Three rounds are needed: if each answered note were also counted as missed, the third
        // would lose the level.
        for (var i = 0; i < 3; i++)
        {
            var note = WaitForNote(driver);
            // Press in the frame that carries the note past the last marker; the click lands in the next.
            while (NoteX(driver) - (mover.movemntSpeed * Autopilot.Frame) > MarkerX(driver, "Last"))
                driver.Frames(1);
            driver.Click(ButtonOf(note));
            driver.ExpectActive("RightMark" + (note / 2));
        }

        driver.ExpectNotLogged("you lose");
        Assert.Equal(3f / 9f, Fill(driver), 3);
        driver.ExpectUnset("Win");
    }

    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(2560, 1440, 0, 0)]
    [InlineData(1280, 720, 2560, 1440)]
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1280, 720, 1600, 720)]
    public void A_note_crosses_the_box_where_it_is_drawn_in_the_same_frames_at_any_window_size(int width, int height, int resizedWidth, int resizedHeight)
    {
        var driver = Open("Lullaby", 3);
        driver.Game.Screen.Resize(width, height);
        driver.Wait(2.5f);
        // A width of 0 means no second resize. Otherwise the window changes while the note is
        // already on its way.
        if (resizedWidth > 0)
            driver.Game.Screen.Resize(resizedWidth, resizedHeight);
        WaitForNote(driver);
        // The buttons wake as the note reaches the box's edge where the box is now drawn (the note
        // has moved on one frame since).
        var step = LullabyScene.StartSpeed * driver.Scene.Interface.Scale * Autopilot.Frame;
        // At scale 1 a step is 170 / 60, about 2.83 pixels, so the note must be between 2.83 and
        // 5.67 pixels past the edge.
        Assert.InRange(MarkerX(driver, "First") - NoteX(driver), step - 0.01f, (2f * step) + 0.01f);
        var frames = 0;
        while (Button(driver, "Yellow").IsInteractable)
        {
            driver.Frames(1);
            frames++;
        }

        // 420 layout units of the box at the first note's 170 units a second.
        var expected = (NurseryNotes.Markers[1].X - NurseryNotes.Markers[3].X) / LullabyScene.StartSpeed * 60f;
        // 420 / 170 * 60 is about 148.2 frames, so 147 to 149 are accepted whatever the window
        // size.
        Assert.InRange(frames, (int)expected - 1, (int)expected + 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mobile_turns_about_the_upright_while_the_melody_plays_and_a_wrong_or_missed_note_stops_it_with_a_buzz_and_a_fuss(bool missing)
    {
        var driver = Open("Lullaby", 3).Frames(1);
        var mobile = driver.Object("Mobile").Transform;
        var toy = driver.Object("HangingToy0").Transform;
        var baby = driver.Object("Baby").GetComponent<Animator>()!;
        var music = driver.Object("Music").GetComponents<AudioSource>()[1];
        int Buzzes() => driver.Game.Audio.Played.Count(p => p.Clip == "Buzz");
        var height = toy.Position.Y;
        var before = toy.Position;
        driver.Wait(1f);
        // The mobile's own z axis points straight up, so a turn about it carries the toys round at
        // one height.
        Assert.True(Vector3.Distance(Vector3.UnitY, mobile.Forward) < 1e-4f, $"the mobile's z axis points along {mobile.Forward}");
        Assert.Equal(height, toy.Position.Y, 4);
        Assert.True(Vector3.Distance(before, toy.Position) > 0.05f, "the toys do not go round");

        // Soothed first, so the fuss is the note's doing.
        Answer(driver, right: true);
        driver.Frames(2);
        Assert.True(baby.IsInState("Soothed"));
        // The count so far is kept because earlier buzzes stay in the list.
        var buzzes = Buzzes();
        if (missing)
            Miss(driver);
        else
            Answer(driver, right: false);
        driver.Frames(2);
        Assert.False(music.IsPlaying);
        Assert.True(baby.IsInState("Fussing"));
        Assert.Equal(buzzes + 1, Buzzes());
        var stopped = toy.Position;
        // Half a second would move a turning toy, so an equal position means the mobile stands
        // still.
        driver.Wait(0.5f);
        Assert.Equal(stopped, toy.Position);

        // The next right answer has to bring back the music, the calm baby and the turning
        // together.
        Answer(driver, right: true);
        driver.Frames(2);
        Assert.True(music.IsPlaying);
        Assert.True(baby.IsInState("Soothed"));
        driver.Wait(0.5f);
        Assert.NotEqual(stopped, toy.Position);
        Assert.Equal(height, toy.Position.Y, 4);
    }

    [Fact]
    public void While_paused_the_note_holds_still_and_the_buttons_cannot_be_reached()
    {
        var driver = Open("Lullaby", 3);
        var note = WaitForNote(driver);
        var image = driver.Object("Note" + note).GetComponent<Image>()!;
        driver.Click("Pause");
        // Both values are taken after the pause has begun, since the note may still move in the
        // frames of the click.
        var (x, alpha) = (NoteX(driver), image.Color.A);
        driver.Wait(5f);
        // The right button is pressed under the pause panel, so any progress would mean the press
        // got through.
        driver.Click(ButtonOf(note));
        Assert.Equal((x, alpha), (NoteX(driver), image.Color.A));
        Assert.Equal(0f, Fill(driver));

        driver.Click("Resume").Frames(2);
        // A smaller x shows that the note has moved on again.
        Assert.True(NoteX(driver) < x);
        driver.Click(ButtonOf(note));
        Assert.Equal(1f / 9f, Fill(driver), 3);
    }

    [Theory]
    [InlineData("Lullaby")]
    [InlineData("MusicalTutorial")]
    public void Mute_unmute_restart_and_menu_work_as_in_every_game(string scene)
    {
        var driver = Open(scene, 3).Wait(0.5f);
        var music = driver.Object("Music").GetComponents<AudioSource>()[1];
        driver.Click("Mute");
        Assert.True(music.Mute);
        driver.ExpectActive("Unmute");
        driver.Click("Unmute");
        Assert.False(music.Mute);
        driver.Click("Pause");
        Assert.Equal(0f, driver.Game.Time.Scale);
        // Restart is pressed while time stands at 0, so the reopened scene must set the scale back
        // to 1 itself.
        driver.Click("Restart").Frames(1);
        Assert.Equal(scene, driver.SceneName);
        Assert.Equal(1f, driver.Game.Time.Scale);
        driver.ExpectInactive("PausePanel");
        driver.Key(Key.Escape);
        driver.ExpectActive("PausePanel");
        driver.Click("Menu").Frames(1);
        Assert.Equal("MainMenu", driver.SceneName);
    }

    [Theory]
    [InlineData("Lullaby", 3)]
    [InlineData("MusicalTutorial", 3)]
    public void A_missed_note_shows_its_mark_a_moment_and_an_answered_one_never_does(string scene, int level)
    {
        var driver = Open(scene, level);
        // A wrong answer is still an answer, so it must not show the mark for a missed note.
        Answer(driver, right: false);
        driver.ExpectInactive("MissedMark");
        Miss(driver);
        driver.Frames(1);
        driver.ExpectActive("MissedMark");
        // The mark's time stops with the game: it outlasts 2 seconds of pause, yet is gone within
        // a second of play.
        driver.Click("Pause").Wait(2f);
        driver.ExpectActive("MissedMark");
        driver.Click("Resume").Wait(1f);
        driver.ExpectInactive("MissedMark");
    }
}
