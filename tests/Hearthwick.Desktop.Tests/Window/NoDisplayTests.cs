/*
 * Runs the program where no window can open and checks that it explains itself and exits with 1.
 * No virtual display is involved, so these tests need no X server and stay outside the window
 * collection.
 */
namespace Hearthwick.Desktop.Tests;

public sealed class NoDisplayTests
{
    [Theory]
    [InlineData("", "", "DISPLAY is not set")]
    [InlineData(":4999", "", "The display :4999 is not there")]
    [InlineData("localhost:4990", "", "The display localhost:4990 cannot be opened")]
    [InlineData("hearthwick-stale-login.invalid:10.0", "", "cannot be opened")]
    [InlineData("garbage", "", "The display 'garbage' cannot be opened: it is not a display name")]
    [InlineData("", "wayland-9", "DISPLAY is not set")]
    [InlineData(":4999", "wayland-0", "The display :4999 is not there")]
    public void Without_a_display_the_window_run_says_so_and_exits_with_1_instead_of_crashing(string display, string wayland, string message)
    {
        using var folder = new TempFolder();
        // Both variables are set explicitly, so the display of the machine running the tests
        // cannot leak in. A Wayland name alone does not help: with DISPLAY empty the message is
        // still about DISPLAY.
        var run = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland }, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(message, run.Error);
        // The message also has to point to the way of running without a display.
        Assert.Contains("--headless", run.Error);
    }

    [Fact]
    public void A_store_that_cannot_be_read_is_moved_aside_and_said_in_the_log_when_the_window_cannot_open_either()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.db"), "these are not preferences");
        var run = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" }, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        // The bad store is kept under a new name rather than deleted, and the log line must
        // mention it although no window ever opened.
        Assert.NotEmpty(Directory.GetFiles(folder.Path, "prefs.db.broken-*"));
        Assert.Contains(run.OutputLines, line => line.StartsWith("[log] ", StringComparison.Ordinal) && line.Contains(".broken-", StringComparison.Ordinal));
    }
}
