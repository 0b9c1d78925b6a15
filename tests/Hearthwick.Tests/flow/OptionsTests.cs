/*
 * Exercises the options panel of the main menu by clicking and dragging its controls, then checks
 * three places: the caption on screen, the live setting in the game and the stored preference. The
 * Options helpers bring a game to the open panel, and a test then picks the tab that holds its
 * control. Tests of a restart run two games one after the other on the same temporary directory;
 * the others use a store in memory, filled beforehand where a start with saved values matters.
 * Resetting progress and the links of the about text are covered as well.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class OptionsTests
{
    private static GameDriver Options(IPreferenceStore? prefs = null) => Options(new GameDriver(prefs));

    /// <summary>
    /// Leaves the game in MainMenu with the options open and no tab chosen, so callers click a tab
    /// first when their control is not on the one shown at opening. Takes a driver that has not
    /// been started yet, since it starts the scene itself.
    /// </summary>
    private static GameDriver Options(GameDriver game)
    {
        game.Start("MainMenu").Frames(1);
        game.Click("OptionsButton");
        game.ExpectActive("OptionsPanel");
        return game;
    }

    /// <summary>Drags a volume slider's handle from its full end to a share of its length.</summary>
    private static void DragSlider(GameDriver game, string slider, float share)
    {
        // The press lands 2 units inside the right edge, at half height, so that it hits the
        // slider. On a track 200 wide that begins at x = 100, a share of 0.25 drags from 298 to
        // 150.
        var track = game.Object(slider).Rect!.ScreenRect;
        var y = track.Y + (track.Height * 0.5f);
        game.Drag(track.X + track.Width - 2f, y, track.X + (track.Width * share), y);
    }

    [Theory]
    [InlineData("MusicVolume")]
    [InlineData("SoundVolume")]
    public void A_volume_dragged_to_a_quarter_is_heard_at_once_and_kept_across_a_restart(string slider)
    {
        // A real directory is needed because the second game must find the values on disk. The
        // finally block deletes it whether or not the assertions hold.
        var directory = Directory.CreateTempSubdirectory("hearthwick-options-");
        try
        {
            var game = Options(GameDriver.OnDataDirectory(directory.FullName));
            DragSlider(game, slider, 0.25f);
            var kept = game.Prefs.GetInt(slider, -1);
            // The drag need not land on exactly 25, so 22 to 28 is accepted. The checks below
            // compare with the value that was really stored: a kept 26 must be heard as 0.26.
            Assert.InRange(kept, 22, 28);
            var heard = slider == "MusicVolume" ? game.Game.Audio.MusicVolume : game.Game.Audio.EffectsVolume;
            Assert.Equal(kept / 100f, heard, 3);
            // Closed before the second game opens the same directory, so what that game reads has
            // come through the stored data.
            game.Close();

            var second = GameDriver.OnDataDirectory(directory.FullName);
            second.Start("MainMenu").Frames(1);
            // Read before the options are opened in the second game, which proves that the start
            // applies the stored volume and not the panel with its slider.
            var heardAgain = slider == "MusicVolume" ? second.Game.Audio.MusicVolume : second.Game.Audio.EffectsVolume;
            Assert.Equal(kept / 100f, heardAgain, 3);
            second.Click("OptionsButton");
            Assert.Equal(kept, second.Object(slider).GetComponent<Slider>()!.Value);
            second.Close();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The third value is the caption after the first press and the fourth the caption after the
    /// second, so each switch has to begin in the state named last. MuteAll reads the other way
    /// round from its name: pressing it once turns the mute on, and the caption says that the sound
    /// is off.
    /// </summary>
    [Theory]
    [InlineData("SoundTab", "MuteAll", "All sound: Off", "All sound: On")]
    [InlineData("SoundTab", "Fullscreen", "Fullscreen: On", "Fullscreen: Off")]
    [InlineData("SoundTab", "Consent", "Personal ads: Yes", "Personal ads: No")]
    [InlineData("ComfortTab", "HoldFree", "Hold-free play: On", "Hold-free play: Off")]
    [InlineData("ComfortTab", "LessMotion", "Less motion: On", "Less motion: Off")]
    public void A_switch_says_its_new_state_and_a_second_press_turns_it_back(string tab, string button, string on, string off)
    {
        var game = Options();
        game.Click(tab);

        game.Click(button);
        Assert.Equal(on, game.Object(button).LabelOf().Text);
        game.Click(button);
        Assert.Equal(off, game.Object(button).LabelOf().Text);
    }

    [Fact]
    public void The_comfort_switches_are_applied_at_once_and_kept_across_a_restart()
    {
        var directory = Directory.CreateTempSubdirectory("hearthwick-comfort-");
        try
        {
            var game = Options(GameDriver.OnDataDirectory(directory.FullName));
            game.Click("ComfortTab").Click("HoldFree").Click("LessMotion");
            Assert.True(game.Game.Comfort.HoldFree);
            Assert.True(game.Game.Comfort.LessMotion);
            game.Close();

            // Options starts the second game itself and opens the panel, where the captions must
            // agree with the restored settings.
            var second = GameDriver.OnDataDirectory(directory.FullName);
            Options(second).Click("ComfortTab");
            Assert.True(second.Game.Comfort.HoldFree && second.Game.Comfort.LessMotion);
            Assert.Equal("Hold-free play: On", second.Object("HoldFree").LabelOf().Text);
            Assert.Equal("Less motion: On", second.Object("LessMotion").LabelOf().Text);
            second.Close();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_picture_size_runs_from_automatic_through_full_three_quarters_and_half_is_given_to_the_window_at_once_and_kept()
    {
        var directory = Directory.CreateTempSubdirectory("hearthwick-picture-");
        try
        {
            var game = Options(GameDriver.OnDataDirectory(directory.FullName));
            game.Click("PictureTab");
            Assert.Equal("Picture: Auto", game.Object("PictureScale").LabelOf().Text);
            // The rows are the captions after each press, beginning from Auto, which is stored as
            // 0 percent. Four presses complete the round; the two further ones prove that it wraps
            // and leave 75 as the last value. That differs from the starting value, so the restart
            // check below cannot pass on a default.
            foreach (var (caption, percent) in new[] { ("Picture: 100 %", 100), ("Picture: 75 %", 75), ("Picture: 50 %", 50), ("Picture: Auto", 0), ("Picture: 100 %", 100), ("Picture: 75 %", 75) })
            {
                game.Click("PictureScale");
                Assert.Equal(caption, game.Object("PictureScale").LabelOf().Text);
                Assert.Equal(percent, game.Game.Screen.PictureScale);
            }

            game.Close();
            var second = GameDriver.OnDataDirectory(directory.FullName);
            Options(second).Click("PictureTab");
            Assert.Equal(75, second.Game.Screen.PictureScale);
            Assert.Equal("Picture: 75 %", second.Object("PictureScale").LabelOf().Text);
            second.Close();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>
    /// 50 is one of the offered sizes and is used as stored. 60 lies between two offered sizes and
    /// -1 below them all; neither is rounded to a neighbour, both become 0, which means automatic.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(60, 0)]
    [InlineData(-1, 0)]
    public void A_stored_picture_size_holds_from_the_first_frame_and_one_that_is_not_offered_reads_as_automatic(int stored, int used)
    {
        var prefs = new MemoryPreferenceStore();
        // Must be in the store before the driver is made, because the test is about the value
        // found at the start. The options are never opened here, so the panel cannot be what
        // applies it.
        prefs.SetInt(PlayerSettings.PictureScaleKey, stored);

        var game = new GameDriver(prefs);
        game.Start("Splash").Frames(1);

        Assert.Equal(used, game.Game.Screen.PictureScale);
    }

    [Fact]
    public void The_text_size_runs_through_its_three_sizes_and_every_label_grows_at_once_as_far_as_its_box_holds()
    {
        var game = Options();
        game.Click("ComfortTab");
        // The play button is inactive while the options are open, hence the search that includes
        // inactive objects. Its label is kept across the presses to show that existing labels
        // change size without the scene being built again, hidden ones included.
        var play = game.Scene.FindIncludingInactive("PlayButton")!.LabelOf();
        var meaning = game.Object("TextSizeMeaning").LabelOf();
        Assert.Equal(UiKit.ButtonFontSize, play.DrawnFontSize);

        game.Click("TextSize");
        Assert.Equal("Text size: 125 %", game.Object("TextSize").LabelOf().Text);
        Assert.Equal(UiKit.ButtonFontSize * 1.25f, play.DrawnFontSize, 2);
        Assert.Equal(125, game.Prefs.GetInt("TextSize", -1));

        game.Click("TextSize");
        Assert.Equal("Text size: 150 %", game.Object("TextSize").LabelOf().Text);
        Assert.Equal(UiKit.ButtonFontSize * 1.5f, play.DrawnFontSize, 2);
        // This label's box may stop its growth, so at 150 % it is only required to draw between
        // 1.2 and 1.5 times its own font size, while the play button's label must reach the full
        // 1.5.
        Assert.InRange(meaning.DrawnFontSize, meaning.FontSize * 1.2f, meaning.FontSize * 1.5f);

        // The third press wraps from 150 % to 100 %, and the label must shrink back to exactly its
        // first size.
        game.Click("TextSize");
        Assert.Equal("Text size: 100 %", game.Object("TextSize").LabelOf().Text);
        Assert.Equal(UiKit.ButtonFontSize, play.DrawnFontSize);
    }

    /// <summary>
    /// 150 is offered and kept. 175 and -3 are not, and both fall back to 100 instead of being
    /// clamped to the nearest size.
    /// </summary>
    [Theory]
    [InlineData(150, 150)]
    [InlineData(175, 100)]
    [InlineData(-3, 100)]
    public void A_stored_text_size_is_used_from_the_first_frame_and_one_that_is_not_offered_reads_as_100(int stored, int used)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("TextSize", stored);
        var game = Options(prefs);
        game.Click("ComfortTab");

        Assert.Equal(used / 100f, game.Game.Comfort.TextScale);
        Assert.Equal($"Text size: {used} %", game.Object("TextSize").LabelOf().Text);
    }

    [Fact]
    public void The_master_mute_silences_every_voice_and_fullscreen_is_asked_of_the_window_and_both_are_kept()
    {
        var game = Options();

        game.Click("MuteAll").Click("Fullscreen");

        Assert.True(game.Game.Audio.MuteAll);
        Assert.Equal(1, game.Prefs.GetInt("MuteAll", -1));
        Assert.True(game.Game.Screen.Fullscreen);
        Assert.Equal(1, game.Prefs.GetInt("Fullscreen", -1));
        var playing = game.Game.Audio.Voices;
        // Asks each voice for its volume under the game's audio settings, so the mute is checked
        // where it takes effect and not just as a flag.
        Assert.All(playing, voice => Assert.Equal(0f, voice.Volume(game.Game.Audio)));
    }

    [Fact]
    public void The_consent_choice_is_shown_and_changed_as_the_splash_would_change_it()
    {
        var prefs = new MemoryPreferenceStore();
        // Together these two keys describe a player who has already answered, and answered no.
        prefs.SetInt("TermsShown", 1);
        prefs.SetInt("userConsent", 0);
        var game = Options(prefs);
        Assert.Equal("Personal ads: No", game.Object("Consent").LabelOf().Text);

        game.Click("Consent");

        Assert.Equal(1, game.Prefs.GetInt("userConsent", -1));
        // The ad service has to learn the new answer at once; the stored key alone would leave it
        // on the old one.
        Assert.True(game.Ads.Consent);
    }

    [Fact]
    public void A_confirmed_reset_relocks_the_levels_gives_the_coins_again_and_keeps_consent_and_settings()
    {
        var prefs = new MemoryPreferenceStore();
        // These keys must outlive the reset. They are stored before the game starts so that the
        // sound volume is in force by then and can be checked afterwards as 0.4.
        prefs.SetInt("TermsShown", 1);
        prefs.SetInt("userConsent", 1);
        prefs.SetInt("SoundVolume", 40);
        prefs.SetInt("TextSize", 125);
        prefs.SetString("KeyThrottle", "I");
        var game = Options(prefs);
        // The lock and coin keys must return to their starting values, while the four keys after
        // them must be gone altogether. Each is given a value that differs from what the reset
        // should leave.
        game.Prefs.SetInt("lockLevel1", 0);
        game.Prefs.SetInt("lockLevel2", 0);
        game.Prefs.SetInt("PlayerCoins", 3);
        game.Prefs.SetInt("isRated", 1);
        game.Prefs.SetInt("showMusicalTutorial", 0);
        game.Prefs.SetInt("SelectedVehicleIndex", 2);
        game.Prefs.SetInt("Car2", 1);

        game.Click("ResetProgress");
        game.ExpectActive("ResetPanel");
        // Two frames pass so that the menu can come up again before the checks. Finding the
        // options closed shows that the player is back at the entrance of the menu.
        game.Click("ResetYes").Frames(2);

        Assert.Equal("MainMenu", game.SceneName);
        game.ExpectInactive("OptionsPanel");
        Assert.Equal(1, game.Prefs.GetInt("lockLevel1", -1));
        Assert.Equal(1, game.Prefs.GetInt("lockLevel2", -1));
        Assert.Equal(MainMenuScene.InitialCoins, game.Prefs.GetInt("PlayerCoins", -1));
        // Unset means the key is absent; a stored 0 would not do.
        foreach (var gone in new[] { "isRated", "showMusicalTutorial", "SelectedVehicleIndex", "Car2" })
            game.ExpectUnset(gone);
        Assert.Equal(1, game.Prefs.GetInt("TermsShown", -1));
        Assert.Equal(1, game.Prefs.GetInt("userConsent", -1));
        Assert.Equal(40, game.Prefs.GetInt("SoundVolume", -1));
        Assert.Equal(0.4f, game.Game.Audio.EffectsVolume, 3);
        Assert.Equal((125, "I"), (game.Prefs.GetInt("TextSize", -1), game.Prefs.GetString("KeyThrottle")));
    }

    [Theory]
    [InlineData("privacy")]
    [InlineData("developer")]
    public void A_link_in_the_about_text_opens_its_address(string link)
    {
        var game = Options();
        var about = game.Object("About").GetComponent<LinkText>()!;
        var area = about.Owner.Rect!.ScreenRect;
        Vector2? letter = null;
        // Searches the text's rectangle for a point that lies on the wanted link, as the link's
        // place depends on how the text is laid out. Points are 3 units apart, starting 2 inside
        // the edge, and both loops stop at the first hit because each tests letter.
        for (var y = area.Y + 2f; y < area.Y + area.Height && letter is null; y += 3f)
        {
            for (var x = area.X + 2f; x < area.X + area.Width && letter is null; x += 3f)
            {
                if (about.LinkAt(new Vector2(x, y)) == link)
                    letter = new Vector2(x, y);
            }
        }

        Assert.NotNull(letter);
        game.Tap(letter.Value);

        // The developer address comes from the game's service settings, the privacy address from
        // the list of policy links. Single also fails the test if that list holds the name twice
        // or not at all.
        var expected = link == "developer" ? game.Game.Services.Settings.DeveloperPageUrl : AdGlue.PolicyLinks.Single(l => l.Name == link).Url;
        Assert.Equal([expected], game.Urls.Opened);
        Assert.Contains(OptionsMenu.Version, about.DisplayText);
    }

    [Fact]
    public void A_cancelled_reset_keeps_every_key_as_it_was()
    {
        var game = Options();
        game.Prefs.SetInt("lockLevel1", 0);
        game.Prefs.SetInt("isRated", 1);
        // Copied with ToList, so the later comparison is made against the state before the reset
        // was asked for and not against a live view of the store.
        var before = game.Prefs.All().ToList();

        game.Click("ResetProgress").Click("ResetNo").Frames(2);

        game.ExpectInactive("ResetPanel");
        game.ExpectActive("OptionsPanel");
        Assert.Equal(before, game.Prefs.All());
    }
}
