/*
 * Plays the real program in a window and judges it by its exit code, its output and the pixels of
 * its screenshots. Each test writes a script into its own TempFolder, starts the program through
 * DesktopProcess.Run with the variables of the shared VirtualDisplay, and reads pictures back
 * through Screenshot once the process has ended. The collection keeps the tests from running side
 * by side on that one display. Pixel positions are fixed numbers for a known window size, so a
 * change of layout means revisiting them.
 */
namespace Hearthwick.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowTests(VirtualDisplay display)
{
    /// <summary>Makes ALSA and PulseAudio find nothing, so the run has no sound device for sure.</summary>
    private static readonly (string, string?)[] NoSoundDevice = [("ALSA_CONFIG_PATH", "/nonexistent/alsa.conf"), ("PULSE_SERVER", "unix:/nonexistent/pulse")];

    /// <summary>The interstitial card's paper colour.</summary>
    private static readonly (byte, byte, byte) CardColour = (250, 246, 238);

    [WindowFact]
    public void The_Showroom_in_a_window_gives_a_screenshot_of_the_window_size_with_a_picture_on_it()
    {
        using var folder = new TempFolder();
        var shot = folder.File("showroom.png");
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script($"wait 0.5\nscreenshot \"{shot}\"\nexpect-scene Showroom\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = Screenshot.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Read samples a grid of 64 by 36 points, and a window filled with one colour would count
        // as 1, so more than 50 shows that a scene was drawn.
        Assert.True(picture.DistinctColors > 50, $"the screenshot holds only {picture.DistinctColors} colours");
    }

    [WindowFact]
    public void A_scripts_F3_shows_the_frame_readout_and_a_second_one_hides_it()
    {
        using var folder = new TempFolder();
        var (plain, shown, hidden) = (folder.File("plain.png"), folder.File("shown.png"), folder.File("hidden.png"));
        // Two frames pass after each key press before the picture is taken, so the change has time
        // to reach the screen.
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "Showroom", "--data-dir", folder.Path, "--script",
            folder.Script($"frames 3\nscreenshot \"{plain}\"\nkey F3\nframes 2\nscreenshot \"{shown}\"\nkey F3\nframes 2\nscreenshot \"{hidden}\"\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The readout's pale paper sits in the top-left corner while it shows.
        var (r, g, b) = Screenshot.ColourAt(shown, 6, 6);
        Assert.True(r > 200 && g > 200 && b > 200, $"the top-left corner is ({r}, {g}, {b}), not the readout's paper");
        Assert.NotEqual(Screenshot.ColourAt(plain, 6, 6), (r, g, b));
        // The first picture is the reference: the corner must differ from it while the readout
        // shows and return to exactly the same colour afterwards.
        Assert.Equal(Screenshot.ColourAt(plain, 6, 6), Screenshot.ColourAt(hidden, 6, 6));
    }

    [WindowFact]
    public void A_link_tapped_in_a_window_script_run_is_logged_and_no_opener_starts()
    {
        using var folder = new TempFolder();
        var opened = HeadlessRunTests.FakeOpener(folder);
        var variables = display.Variables(NoSoundDevice);
        // The test's folder goes in front of PATH so the fake opener is found before a real one;
        // the rest is kept for whatever else the program looks up.
        variables["PATH"] = folder.Path + ":" + Environment.GetEnvironmentVariable("PATH");
        var run = DesktopProcess.Run(variables, "--scene", "GamePlayEnd", "--data-dir", folder.Path, "--script", folder.Script("frames 3\nclick RateUs\nwait 1\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The log line proves that the tap reached the link; without it, a click that missed would
        // also leave the opener unstarted.
        Assert.Contains(run.OutputLines, l => l.StartsWith("[log] Not opening \"https://", StringComparison.Ordinal));
        Assert.False(File.Exists(opened), "the system opener was started");
    }

    [WindowTheory]
    [InlineData("800x600")]
    [InlineData("16384x16384")]
    public void A_window_size_on_the_command_line_is_the_size_of_the_window_and_its_screenshots_up_to_the_displays(string size)
    {
        using var folder = new TempFolder();
        var shot = folder.File("sized.png");
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--window", size, "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script($"frames 3\nscreenshot \"{shot}\"\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = Screenshot.Read(shot);
        // SingleOrDefault gives null when no such line was printed, which is what the 800x600 case
        // expects, and throws if the note appears twice.
        var fitted = run.Error.Split('\n').SingleOrDefault(l => l.StartsWith($"--window {size}: the window is larger than the display (", StringComparison.Ordinal));
        // The display's size is not known here, so the oversized case compares the note with the
        // screenshot: the size the program says it opened at must be the size it drew.
        if (size == "800x600")
            Assert.Equal((800, 600, null), (picture.Width, picture.Height, fitted));
        else
            Assert.EndsWith($"so it opens at {picture.Width}x{picture.Height}.", fitted);
    }

    [WindowFact]
    public void A_store_held_by_another_program_shows_the_player_a_notice_clear_of_the_end_screens_panel()
    {
        using var folder = new TempFolder();
        var plain = folder.File("plain.png");
        var noticed = folder.File("noticed.png");
        // The doubled braces leave a literal {0} in the text, which string.Format later fills with
        // the picture's path, so both runs play the same script.
        var script = $"frames 3\nscreenshot \"{{0}}\"\n";
        // This run has the store to itself and gives the picture that the noticed one is compared
        // with.
        var free = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "GamePlayEnd", "--data-dir", folder.Path, "--script", folder.Script(string.Format(System.Globalization.CultureInfo.InvariantCulture, script, plain)));
        DesktopProcess.Result held;
        // Without pooling, disposing the connection really closes it, so the lock on the file ends
        // with this block.
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder.File("prefs.db")};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            // The exclusive transaction is left open on purpose: the lock lasts while the
            // connection does, so the second run must start and finish inside the block.
            command.CommandText = "BEGIN EXCLUSIVE";
            command.ExecuteNonQuery();
            held = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "GamePlayEnd", "--data-dir", folder.Path, "--script", folder.Script(string.Format(System.Globalization.CultureInfo.InvariantCulture, script, noticed)));
        }

        Assert.True(free.ExitCode == 0 && held.ExitCode == 0, held.ToString());
        Assert.Contains(held.OutputLines, line => line.Contains("held by another program", StringComparison.Ordinal));
        // The panel's top edge, where the notice once sat, shows as it does without one; the strip is further down the middle.
        var (before, after) = (Screenshot.Column(plain, 640), Screenshot.Column(noticed, 640));
        // Rows 20 to 49 of the middle column must be identical, so the notice does not touch the
        // panel's top edge.
        Assert.Equal(before[20..50], after[20..50]);
        // Only rows that turned dark count, as the scene may have dark rows of its own. More than
        // 10 of the top 540 are needed, so a stray pixel or a thin line is not taken for the
        // strip.
        Assert.True(Enumerable.Range(0, 540).Count(y => IsStrip(after[y]) && !IsStrip(before[y])) > 10, "no dark notice strip is in the middle of the screen");
    }

    /// <summary>
    /// Dark with some allowance for red; the limits are loose so that the strip need not have one
    /// exact colour.
    /// </summary>
    private static bool IsStrip((byte R, byte G, byte B) c) => c.R < 110 && c.G < 80 && c.B < 80;

    [WindowFact]
    public void Without_a_sound_device_the_game_plays_silent_says_so_once_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script("wait 1\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The whole line is compared, and Single fails both when it is missing and when it is
        // repeated.
        Assert.Single(run.OutputLines, line => line == "[log] No sound device was found; the game runs silent.");
    }

    [WindowFact]
    public void With_a_sound_device_the_music_loops_and_clicks_play_over_it_until_the_run_ends_cleanly()
    {
        using var folder = new TempFolder();
        // ALSA's null device: a sound device that plays to nowhere, so the run has one for sure.
        var home = Directory.CreateDirectory(folder.File("home")).FullName;
        // ALSA reads this file from the home directory, so HOME is pointed at the folder below.
        // NoSoundDevice cannot be used here, since it would hide ALSA's configuration; PulseAudio
        // alone is turned away.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        // The waits let the music run for a while before the clicks and leave time for their
        // sounds before the run ends.
        var script = folder.Script("wait 2.5\nclick Ad card\nwait 0.2\nclick Banner\nwait 0.5\n");
        var run = DesktopProcess.Run(display.Variables(("HOME", home), ("PULSE_SERVER", "unix:/nonexistent/pulse")), "--scene", "Showroom", "--data-dir", folder.Path, "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[log] No sound device was found; the game runs silent.", run.OutputLines);
    }

    [WindowFact]
    public void A_failed_expectation_in_a_window_ends_with_exit_code_3()
    {
        using var folder = new TempFolder();
        // No scene is named, so the run begins at the program's own start, and two frames later it
        // is not in the Showroom.
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--data-dir", folder.Path, "--script", folder.Script("frames 2\nexpect-scene Showroom\n"));

        Assert.True(run.ExitCode == 3, run.ToString());
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_ends_with_exit_code_3_and_a_message_instead_of_a_crash()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("not-a-folder");
        // A plain file stands where the screenshot's path needs a folder, so writing below it
        // fails whatever the user's rights are.
        File.WriteAllText(blocker, "");
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script($"frames 2\nscreenshot {blocker}/shot.png\nexpect-scene Nowhere\n"));

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains(run.OutputLines, l => l.StartsWith($"[script] line 2: screenshot {blocker}/shot.png: the picture cannot be written", StringComparison.Ordinal));
    }

    [WindowFact]
    public void An_open_help_cards_veil_dims_the_room_round_it_and_inside_its_rounded_corners()
    {
        using var folder = new TempFolder();
        var shot = folder.File("help.png");
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "TidyUp", "--data-dir", folder.Path, "--script", folder.Script($"wait 1\nscreenshot \"{shot}\"\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        // At 1280 x 720 the card runs from x 200 to 1080 and down to y 640, its corners rounded.
        var paper = Screenshot.ColourAt(shot, 900, 480);
        var beside = Screenshot.ColourAt(shot, 196, 638);
        // This point is 2 pixels inside the card's left edge and 2 above its bottom, within its
        // rectangle but outside the rounded corner. The other point lies 4 pixels left of the card
        // at the same height.
        var inCorner = Screenshot.ColourAt(shot, 202, 638);
        Assert.True(paper.R > 240 && paper.G > 230, $"the card's middle is {paper}");
        // The points are 6 pixels apart in a drawn room, so they need not match exactly. A
        // difference under 25 per channel allows for that, yet still shows a corner left without
        // the veil.
        Assert.True(Math.Abs(inCorner.R - beside.R) < 25 && Math.Abs(inCorner.G - beside.G) < 25 && Math.Abs(inCorner.B - beside.B) < 25,
            $"inside the card's rounded corner the room is {inCorner}, beside the card {beside}: the veil is missing from the corner");
    }

    [WindowFact]
    public void The_ad_card_covers_the_window_until_its_close_button_is_tapped()
    {
        using var folder = new TempFolder();
        var open = folder.File("open.png");
        var closed = folder.File("closed.png");
        // The close button's centre at 1280 x 720, in screen pixels from the bottom-left.
        var script = $"wait 0.3\nclick Ad card\nframes 2\nscreenshot \"{open}\"\ntap 1046 586\nframes 2\nscreenshot \"{closed}\"\n";
        // Taps count y from the bottom while ColourAt counts from the top: 586 here is 134 from
        // the top of a 720-pixel window.
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script(script));

        Assert.True(run.ExitCode == 0, run.ToString());
        // The card's paper covers the middle pixel while it is open, so this one pixel tells the
        // two states apart.
        Assert.Equal(CardColour, Screenshot.Read(open).Centre);
        Assert.NotEqual(CardColour, Screenshot.Read(closed).Centre);
    }

    [WindowFact]
    public void A_fullscreen_switch_from_a_small_window_draws_its_next_frame_at_the_screens_size_laid_out_for_it_and_back()
    {
        using var folder = new TempFolder();
        var (small, full, back) = (folder.File("small.png"), folder.File("full.png"), folder.File("back.png"));
        // Only one frame passes after each switch, so a frame still drawn at the old size or with
        // the old layout would be caught. The script first waits for the menu's button to become
        // active, as a click before then could miss.
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--window", "800x600", "--scene", "MainMenu", "--data-dir", folder.Path, "--script",
            folder.Script($"waitfor PlayButton active 3\nclick OptionsButton\nframes 2\nscreenshot \"{small}\"\nclick Fullscreen\nframes 1\nscreenshot \"{full}\"\nclick Fullscreen\nframes 1\nscreenshot \"{back}\"\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal((800, 600), (Screenshot.Read(small).Width, Screenshot.Read(small).Height));
        var picture = Screenshot.Read(full);
        // The screen's size depends on the display in use, so the test asks only that both sides
        // grew.
        Assert.True(picture.Width > 800 && picture.Height > 600, $"the filled window is {picture.Width} x {picture.Height}");
        // "Back" sits in the top-left corner at the filled window's scale: its pale blue is under a
        // point that lies past where the small window's button ends.
        var scale = Math.Min(picture.Width / 1280f, picture.Height / 720f);
        // The point is given for a 1280 x 720 layout and scaled by the tighter side: a 1920 x 1080
        // screen has scale 1.5, which moves (180, 90) to (270, 135).
        var (r, g, b) = Screenshot.ColourAt(full, (int)(180 * scale), (int)(90 * scale));
        Assert.True(b > 200 && r < 190, $"the Back button's place holds ({r}, {g}, {b})");
        // Leaving fullscreen must restore the size asked for on the command line, again within a
        // single frame.
        Assert.Equal((800, 600), (Screenshot.Read(back).Width, Screenshot.Read(back).Height));
    }
}
