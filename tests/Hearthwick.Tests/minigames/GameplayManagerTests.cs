/*
 * Plays the timed level in the TimedRoom scene and checks what GameplayManager does to the time
 * scale, the pause panel, the music, the ads and the stored result. Each test starts a driver of
 * its own with a time limit in seconds, moves it on by waits, frames or clicks, then reads the
 * outcome. The last two tests call the manager's methods directly, after one frame has run.
 */
using Hearthwick.Platform;

namespace Hearthwick.Tests.Minigames;

public class GameplayManagerTests
{
    private static GameplayManager Manager(Driver.GameDriver driver) => driver.Object("GameplayManager").GetComponent<GameplayManager>()!;

    [Fact]
    public void The_timed_level_opens_running_with_the_music_on_and_says_its_time_scale()
    {
        // The scale left from before is 0, so the 1 read next has to be set as the level opens.
        var driver = TimedRoom.Start(45, leftOverScale: 0f);
        Assert.Equal(1f, driver.Game.Time.Scale);
        driver.ExpectInactive("PausePanel");
        driver.ExpectLogged("time is 1");
        var music = driver.Object("Music").GetComponents<AudioSource>();
        Assert.All(music, s => Assert.False(s.Mute));
    }

    [Fact]
    public void The_clock_shows_the_time_played()
    {
        var driver = TimedRoom.Start(90);
        // 61.2 seconds is one minute and 1.2 seconds; the extra 0.2 keeps the reading clear of the
        // turn of a second.
        driver.Wait(61.2f);
        Assert.Equal(" 01:01 ", driver.Object("Clock").LabelOf().Text);
    }

    [Fact]
    public void Pause_freezes_the_clock_behind_its_banner_and_resume_runs_it_again()
    {
        var driver = TimedRoom.Start(45);
        driver.Wait(2f).Click("Pause");
        // Requests are read from the end of the list, so any made before the pause do not matter.
        var ads = driver.Game.Services.Ads.Requests;
        Assert.Equal(AdRequestKind.HideBanner, ads[^2].Kind);
        Assert.Equal((AdRequestKind.ShowBanner, 2), (ads[^1].Kind, ads[^1].Placement));
        Assert.Equal(0f, driver.Game.Time.Scale);
        driver.ExpectActive("PausePanel");
        var frozen = driver.Game.Time.SceneTime;
        // A minute is longer than the 45-second limit, so a clock still running would have lost
        // the level and left the scene.
        driver.Wait(60f);
        Assert.Equal(frozen, driver.Game.Time.SceneTime);
        Assert.Equal(TimedRoom.Name, driver.SceneName);

        driver.Click("Resume");
        Assert.Equal(1f, driver.Game.Time.Scale);
        driver.ExpectInactive("PausePanel");
    }

    [Fact]
    public void Mute_silences_the_music_and_unmute_brings_back_both_sources()
    {
        var driver = TimedRoom.Start(45);
        var music = driver.Object("Music").GetComponents<AudioSource>();
        driver.Frames(1);
        // The first source is muted by hand, so Unmute must wake both sources.
        music[0].Mute = true;
        driver.Click("Mute");
        Assert.True(music[1].Mute);
        driver.Click("Unmute");
        Assert.False(music[0].Mute);
        Assert.False(music[1].Mute);
    }

    [Fact]
    public void Running_out_of_time_loses_the_level_and_opens_the_end_screen_without_an_analytics_event()
    {
        var driver = TimedRoom.Start(3);
        driver.Prefs.SetInt("SelectedLevelIndex", 7);
        // Win starts at 1, so the 0 read later must have been written by the loss.
        driver.Prefs.SetInt("Win", 1);
        driver.ExpectScene("GamePlayEnd", 4f);
        Assert.Equal(0, driver.Prefs.GetInt("Win", -1));
        Assert.Empty(driver.Analytics.Events);
    }

    [Fact]
    public void Restart_and_menu_load_their_scenes()
    {
        var driver = TimedRoom.Start(45);
        driver.Wait(1f).Click("Pause").Click("Restart");
        Assert.Equal(TimedRoom.Name, driver.SceneName);
        Assert.Equal(0f, driver.Game.Time.SceneTime, 2);
        driver.Frames(1).Click("Pause").Click("Menu");
        Assert.Equal("MainMenu", driver.SceneName);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Bound_buttons_change_the_time_scale_and_resume_time_restores_it(float scale)
    {
        var driver = TimedRoom.Start(45);
        driver.Frames(1);
        var manager = Manager(driver);
        manager.ChangeTimeScale(scale);
        Assert.Equal(scale, driver.Game.Time.Scale);
        manager.resumeTime();
        Assert.Equal(1f, driver.Game.Time.Scale);
    }

    [Fact]
    public void A_bound_banner_button_hides_the_banner_then_shows_its_placement()
    {
        var driver = TimedRoom.Start(45);
        driver.Frames(1);
        Manager(driver).HideBannerAndShowBannerAD(5);
        var ads = driver.Game.Services.Ads.Requests;
        Assert.Equal([(AdRequestKind.HideBanner, (int?)null), (AdRequestKind.ShowBanner, 5)], [(ads[^2].Kind, ads[^2].Placement), (ads[^1].Kind, ads[^1].Placement)]);
    }
}
