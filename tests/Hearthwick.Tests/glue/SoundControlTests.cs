/*
 * Clicks the sound buttons of the toy race and reads the Mute flag of its audio sources, then
 * checks which SoundManager the static instance points to. That field outlives a scene, so the
 * last two tests compare references taken before and after a second manager or a restart.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.Glue;

public class SoundControlTests
{
    /// <summary>
    /// Inactive objects are searched too, so a sound whose object is switched off can still be
    /// read.
    /// </summary>
    private static AudioSource Source(GameDriver driver, string name) => driver.Scene.FindIncludingInactive(name)!.GetComponent<AudioSource>()!;

    [Fact]
    public void Mute_silences_the_scene_but_the_click_and_the_outcome_sounds()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        driver.Click("Mute");

        Assert.True(Source(driver, "Music").Mute);
        Assert.True(Source(driver, "CheckPointSound").Mute);
        Assert.False(Source(driver, "ButtonSound").Mute);
        Assert.False(Source(driver, "FailSound").Mute);
        Assert.False(Source(driver, "CompleteSound").Mute);
        driver.ExpectActive("Unmute");
        driver.ExpectInactive("Mute");

        driver.Click("Unmute");
        Assert.False(Source(driver, "Music").Mute);
        Assert.False(Source(driver, "CheckPointSound").Mute);
    }

    [Fact]
    public void A_source_that_wakes_after_mute_plays_and_unmute_unmutes_every_active_source()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        var late = driver.Scene.Create("LateSound");
        // Switched off before the source is added, so the source is not active when Mute is
        // clicked.
        late.SetActive(false);
        var source = late.AddComponent<AudioSource>();
        driver.Click("Mute");
        late.SetActive(true);
        Assert.False(source.Mute);

        var music = Source(driver, "Music");
        driver.Click("Unmute");
        // Muted by hand before the click: Unmute must clear this as well, not put back the state
        // from before Mute.
        music.Mute = true;
        driver.Click("Mute").Click("Unmute");
        Assert.False(music.Mute);
    }

    [Fact]
    public void The_first_sound_manager_of_a_scene_stays_and_a_second_removes_itself()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        var first = SoundManager.instance;
        var second = driver.Scene.Create("SecondSoundManager");
        second.AddComponent<SoundManager>();
        // The second manager is checked only after a frame has run.
        driver.Frames(1);

        Assert.Same(first, SoundManager.instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void The_next_scene_registers_its_own_sound_manager()
    {
        var driver = Start(SceneNames.ToyRace, RaceLevel);
        var first = SoundManager.instance;
        driver.Click("Pause").Click("Restart").Frames(2);

        Assert.NotNull(SoundManager.instance);
        // Not null alone would also pass with the old scene's manager still in the static field.
        Assert.NotSame(first, SoundManager.instance);
    }
}
