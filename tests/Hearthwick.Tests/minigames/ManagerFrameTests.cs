/*
 * Puts each of five mini-game managers, chosen by name, into the room that FrameRoom.Start opens,
 * and drives it with clicks and waited time. Tests that need play to be running go through Open,
 * which gets past the jigsaw's frozen start; tests about the opening itself call FrameRoom.Start
 * directly. Where managers differ, the expected value is a theory argument. The time scale links
 * these checks: at 0 the driver still runs frames, but scene time stands still, and delays and
 * clocks with it.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>The frame the five mini-game managers share, case by case where they differ.</summary>
public class ManagerFrameTests
{
    /// <summary>
    /// Feeds the tests whose expected result is the same for all five managers.
    /// </summary>
    public static TheoryData<string> All => ["DogFeedManager", "JigsawManager", "MusicalManager", "HiddenObjectsManager", "GameplayManager"];

    /// <summary>
    /// Takes the second AudioSource on the "Music" object, so it depends on the order of the
    /// components there.
    /// </summary>
    private static AudioSource Music(GameDriver driver) => driver.Object("Music").GetComponents<AudioSource>()[1];

    /// <summary>The jigsaw opens frozen behind its help panel; its Start button is resume-help.</summary>
    private static GameDriver Open(string manager, int timeToLose = 90)
    {
        // The scale starts at 0.25, and one frame runs so that the manager has set its own before
        // it is read below.
        var driver = FrameRoom.Start(manager, timeToLose, timeScaleBefore: 0.25f).Frames(1);
        // A scale of 0 marks the jigsaw, the one manager that opens frozen, which is why the cast
        // holds. A second manager opening at 0 would make it throw.
        if (driver.Game.Time.Scale == 0f)
            ((JigsawManager)FrameRoom.Manager(driver)).OnResumeHelp();
        return driver;
    }

    [Theory]
    [InlineData("DogFeedManager", 1f)]
    [InlineData("JigsawManager", 0f)]
    [InlineData("MusicalManager", 1f)]
    [InlineData("HiddenObjectsManager", 1f)]
    [InlineData("GameplayManager", 1f)]
    public void Each_manager_sets_the_time_scale_as_its_scene_opens(string manager, float scale)
    {
        // 0.25 is neither of the expected scales, so the check passes only when the manager has
        // written its own value.
        var driver = FrameRoom.Start(manager, timeScaleBefore: 0.25f).Frames(1);
        Assert.Equal(scale, driver.Game.Time.Scale);
    }

    [Theory]
    [InlineData("DogFeedManager", 3f)]
    [InlineData("MusicalManager", 2f)]
    [InlineData("HiddenObjectsManager", 3f)]
    public void The_transition_panel_shows_fades_out_and_goes_after_its_delay(string manager, float delay)
    {
        var driver = FrameRoom.Start(manager).Frames(2);
        driver.ExpectActive("TransitionPanel");
        Assert.True(driver.Object("TransitionPanel").GetComponent<Animator>()!.IsInState("Faded"));
        // The two waits bracket the delay: for 3 seconds the panel must still be up at about 2.9
        // and gone by about 3.05.
        driver.Wait(delay - 0.1f);
        driver.ExpectActive("TransitionPanel");
        driver.Wait(0.15f);
        driver.ExpectInactive("TransitionPanel");
    }

    [Theory]
    [InlineData("DogFeedManager")]
    [InlineData("MusicalManager")]
    [InlineData("HiddenObjectsManager")]
    public void Pausing_during_the_fade_holds_the_panel_until_the_game_resumes(string manager)
    {
        // Ten seconds is far beyond either delay, so a countdown that ignored the pause would have
        // removed the panel by now.
        var driver = FrameRoom.Start(manager).Wait(1f).Click("Pause").Wait(10f);
        Assert.NotNull(driver.Scene.FindIncludingInactive("TransitionPanel"));
        Assert.True(driver.Scene.FindIncludingInactive("TransitionPanel")!.ActiveSelf);
        // One second before the pause and three after it make four seconds of play, past the
        // longest delay of 3.
        driver.Click("Resume").Wait(3f);
        Assert.False(driver.Scene.FindIncludingInactive("TransitionPanel")!.ActiveSelf);
    }

    [Fact]
    public void The_jigsaw_panel_goes_three_seconds_of_play_after_its_start_button()
    {
        // The jigsaw does not show the panel itself: its scene opens with it up.
        var driver = FrameRoom.Start("JigsawManager");
        driver.Scene.FindIncludingInactive("TransitionPanel")!.SetActive(true);
        // More than three times the panel's delay, so its staying up shows that the delay does not
        // run while time is frozen.
        driver.Wait(10f);
        driver.ExpectActive("TransitionPanel");
        // Frozen behind the help panel, the countdown still shows the whole time.
        Assert.Equal(0f, driver.Game.Time.Scale);
        Assert.Equal(" 01:30 ", driver.Object("Clock").LabelOf().Text);
        ((JigsawManager)FrameRoom.Manager(driver)).OnResumeHelp();
        driver.Wait(3.1f);
        driver.ExpectInactive("TransitionPanel");
    }

    [Theory]
    [InlineData("DogFeedManager", 1)]
    [InlineData("JigsawManager", 0)]
    [InlineData("MusicalManager", 0)]
    [InlineData("HiddenObjectsManager", 0)]
    [InlineData("GameplayManager", 0)]
    public void Pause_stops_time_behind_the_pause_panel_and_resume_restarts_it(string manager, int pauseLines)
    {
        var driver = Open(manager).Wait(4f).Click("Pause");
        Assert.Equal(0f, driver.Game.Time.Scale);
        driver.ExpectActive("PausePanel");
        Assert.Equal(pauseLines, driver.LogCount("pause"));
        // Read after the pause has taken hold, so the five seconds waited next must leave it
        // exactly equal.
        var paused = driver.Game.Time.SceneTime;
        driver.Wait(5f);
        Assert.Equal(paused, driver.Game.Time.SceneTime);
        driver.Click("Resume");
        Assert.Equal(1f, driver.Game.Time.Scale);
        driver.ExpectInactive("PausePanel");
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Mute_silences_the_music_and_unmute_clears_both_sources(string manager)
    {
        var driver = Open(manager).Wait(4f);
        var sources = driver.Object("Music").GetComponents<AudioSource>();
        // Muted by hand, as the Mute button is only checked on the second source; the first can
        // then be clear at the end only if Unmute cleared it.
        sources[0].Mute = true;
        driver.Click("Mute");
        Assert.True(sources[1].Mute);
        driver.Click("Unmute");
        Assert.False(sources[0].Mute);
        Assert.False(sources[1].Mute);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Restart_reloads_the_scene_and_menu_goes_to_the_main_menu(string manager)
    {
        var driver = Open(manager).Wait(4f).Click("Pause").Click("Restart");
        Assert.Equal(FrameRoom.Name, driver.SceneName);
        // The scene name is the same before and after a restart, so the reload shows in the time:
        // past 4 seconds before the click, near zero after it.
        Assert.True(driver.Game.Time.SceneTime < 0.1f);
        driver = Open(manager).Wait(4f).Click("Pause").Click("Menu");
        Assert.Equal("MainMenu", driver.SceneName);
    }

    [Theory]
    [InlineData("DogFeedManager", 0)]
    [InlineData("JigsawManager", 0)]
    [InlineData("MusicalManager", 0)]
    [InlineData("HiddenObjectsManager", 0)]
    [InlineData("GameplayManager", 2)]
    public void Only_the_timed_manager_asks_for_a_banner_when_paused(string manager, int requests)
    {
        var driver = Open(manager).Wait(4f);
        // Requests made while the room opened are left out by counting from here.
        var before = driver.Game.Services.Ads.Requests.Count;
        driver.Click("Pause").Click("Resume");
        var ads = driver.Game.Services.Ads.Requests;
        Assert.Equal(requests, ads.Count - before);
        if (requests > 0)
        {
            // The two requests must come in this order, the hide first and then the show with
            // placement 2.
            Assert.Equal(AdRequestKind.HideBanner, ads[before].Kind);
            Assert.Equal((AdRequestKind.ShowBanner, (int?)2), (ads[before + 1].Kind, ads[before + 1].Placement));
        }
    }

    [Fact]
    public void The_jigsaw_pause_stops_the_music_and_resume_plays_it_from_the_start()
    {
        var driver = Open("JigsawManager").Wait(4f);
        // Started by hand, so that the pause has something to stop.
        Music(driver).Play();
        driver.Click("Pause");
        Assert.False(Music(driver).IsPlaying);
        driver.Click("Resume");
        Assert.True(Music(driver).IsPlaying);
    }

    /// <summary>Only the jigsaw's time-out reports a Fail, silences the music and plays its sound.</summary>
    [Theory]
    [InlineData("HiddenObjectsManager", 0f, false)]
    [InlineData("GameplayManager", 0f, false)]
    [InlineData("JigsawManager", 2f, true)]
    public void The_clock_managers_lose_the_level_when_time_runs_out(string manager, float delay, bool reportsAndSounds)
    {
        var driver = Open(manager, timeToLose: 5);
        // The jigsaw's Fail event carries this index as its name, hence the "4" expected below.
        driver.Prefs.SetInt("SelectedLevelIndex", 4);
        // Set to a win beforehand, so that the 0 read later must have been written by the loss.
        driver.Prefs.SetInt("Win", 1);
        driver.Wait(4.9f);
        Assert.Equal(FrameRoom.Name, driver.SceneName);
        // Counting starts at 4.9 seconds, 0.1 before the limit, which is part of why the range
        // below allows 0.2 over the delay. The cap of 600 frames ends the loop if the scene never
        // changes.
        var frames = 0;
        while (driver.SceneName == FrameRoom.Name && frames < 600)
        {
            driver.Frames(1);
            frames++;
            // Looks at the room between the limit and the scene change: the loss must be stored as
            // soon as time is up, not when the end scene loads. With a delay of 0 the room may be
            // gone before this runs, so Win is checked again after the loop.
            if (driver.SceneName == FrameRoom.Name && driver.Game.Time.SceneTime > 5f)
            {
                Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
                Assert.Equal(reportsAndSounds, Music(driver).Mute);
                if (reportsAndSounds)
                    Assert.Equal(" 00:00 ", driver.Object("Clock").LabelOf().Text);
            }
        }

        Assert.Equal("GamePlayEnd", driver.SceneName);
        Assert.InRange(frames * GameDriver.Frame, delay, delay + 0.2f);
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
        (ProgressionStatus, string)[] reported = reportsAndSounds ? [(ProgressionStatus.Fail, "4")] : [];
        // The managers that report nothing must leave the event list empty, so an extra event
        // fails here as well as a missing one.
        Assert.Equal(reported, driver.Analytics.Events.Select(e => (e.Status, e.Name)));
        Assert.Equal(reportsAndSounds ? 1 : 0, driver.Game.Audio.Played.Count(p => p.Clip == "timeout"));
    }

    [Theory]
    [InlineData("HiddenObjectsManager", 0)]
    [InlineData("GameplayManager", 0)]
    [InlineData("JigsawManager", 1)]
    public void A_time_out_that_passes_again_every_frame_records_the_loss_once(string manager, int failEvents)
    {
        // Without the end scene the room plays on, and the limit passes every frame after.
        var driver = FrameRoom.Start(manager, timeToLose: 1, withEndScene: false).Frames(1);
        // The same step as in Open, repeated because Open has no way to leave out the end scene.
        if (driver.Game.Time.Scale == 0f)
            ((JigsawManager)FrameRoom.Manager(driver)).OnResumeHelp();
        // With a limit of 1 second this leaves about four seconds of frames past it, enough for
        // the jigsaw's 2 second delay to end as well.
        driver.Wait(5f);
        // The refused load logs one line per attempt, so a count of 1 shows that the manager asked
        // for the end scene once.
        Assert.Equal(1, driver.LogCount("Scene 'GamePlayEnd' couldn't be loaded because it is not in the game's scene list."));
        Assert.Equal(failEvents, driver.Analytics.Events.Count);
        Assert.Equal(failEvents, driver.Game.Audio.Played.Count(p => p.Clip == "timeout"));
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
    }
}
