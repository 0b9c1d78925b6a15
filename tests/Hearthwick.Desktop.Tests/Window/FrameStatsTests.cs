/*
 * Runs the real program in a window on the shared display and reads what it leaves behind: the
 * frame-stats line on its output, its error stream and the startup profile in its data directory.
 * Each test writes a short script into its own folder, passes it to DesktopProcess.Run and checks
 * the exit code before anything else. StatsLine then splits the statistics line into named groups
 * for the tests that need its values.
 */
using System.Text.RegularExpressions;

namespace Hearthwick.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed partial class FrameStatsTests(VirtualDisplay display)
{
    /// <summary>
    /// Paths that do not exist leave ALSA and PulseAudio without a device, which is also the
    /// condition under which the ALSA library would print its own complaints.
    /// </summary>
    private static readonly (string, string?)[] NoSoundDevice = [("ALSA_CONFIG_PATH", "/nonexistent/alsa.conf"), ("PULSE_SERVER", "unix:/nonexistent/pulse")];

    [WindowFact]
    public void A_run_with_frame_stats_ends_with_one_line_of_them_and_no_sound_library_chatter()
    {
        using var folder = new TempFolder();
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--scene", "Showroom", "--frame-stats", "--window", "800x600", "--render-scale", "50", "--data-dir", folder.Path, "--script", folder.Script("wait 2\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = Assert.Single(run.OutputLines, l => l.StartsWith("frame-stats ", StringComparison.Ordinal));
        var stats = StatsLine().Match(line);
        Assert.True(stats.Success, line);
        Assert.True(int.Parse(stats.Groups["frames"].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, line);
        Assert.True(int.Parse(stats.Groups["startup"].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, line);
        // The window keeps its own size at half scale; only the 3D share changes, so both values
        // are checked separately.
        Assert.Equal("800x600", stats.Groups["window"].Value);
        Assert.Equal("0.50", stats.Groups["scale"].Value);
        // The statistics must close the output, with nothing printed after them.
        Assert.Equal(run.OutputLines[^1], line);
        Assert.DoesNotContain("ALSA lib", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("ALSA lib", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_last_frame_of_a_script_is_shown_before_the_run_ends_so_a_one_frame_run_still_times_the_start()
    {
        using var folder = new TempFolder();
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--mute", "--frame-stats", "--data-dir", folder.Path, "--script", folder.Script("frames 1\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var stats = StatsLine().Match(Assert.Single(run.OutputLines, l => l.StartsWith("frame-stats ", StringComparison.Ordinal)));
        Assert.True(stats.Success, run.ToString());
        // Startup time above zero needs a frame to have been shown, even though the script asks
        // for just one.
        Assert.True(int.Parse(stats.Groups["startup"].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, run.ToString());
    }

    [WindowFact]
    public void A_window_start_keeps_what_it_compiled_for_the_next_start_and_a_damaged_record_of_it_changes_nothing()
    {
        using var folder = new TempFolder();
        var profile = folder.File(StartupProfile.FileName);
        // The damaged profile has to be in place before the run, since the program meets it while
        // starting.
        File.WriteAllText(profile, "not a profile at all");
        var run = DesktopProcess.Run(display.Variables(NoSoundDevice), "--mute", "--data-dir", folder.Path, "--script", folder.Script("frames 2\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        // An unreadable profile must not produce even a warning on the error stream.
        Assert.Equal("", run.Error);
        // A program compiled to native code compiles nothing as it starts, and leaves the file alone.
        if (!DesktopProcess.Packaged)
            Assert.NotEqual("not a profile at all", File.ReadAllText(profile));
    }

    /// <summary>
    /// Both anchors make the match cover the whole line, so an added, missing or reordered field
    /// fails the tests. Times need exactly two decimals, except startup, which is whole
    /// milliseconds.
    /// </summary>
    [GeneratedRegex(@"^frame-stats frames=(?<frames>\d+) median_ms=\d+\.\d\d p99_ms=\d+\.\d\d alloc_bytes_per_frame=\d+ startup_ms=(?<startup>\d+) window=(?<window>\d+x\d+) render_scale=(?<scale>\d\.\d\d)$")]
    private static partial Regex StatsLine();
}
