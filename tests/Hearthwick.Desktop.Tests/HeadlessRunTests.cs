namespace Hearthwick.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Theory]
    [InlineData("frames 2\nexpect-scene Showroom\n", 0)]
    [InlineData("wait 0.5\nexpect-scene Splash\n", 3)]
    [InlineData("wait 0.5\nfly away\n", 2)]
    [InlineData("screenshot picture.png\nexpect-scene Showroom\n", 0)]
    public void A_headless_script_run_exits_with_the_scripts_code(string script, int expected)
    {
        using var folder = new TempFolder();
        var run = DesktopProcess.Run(null, "--headless", "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script(script));

        Assert.True(run.ExitCode == expected, run.ToString());
    }

    [Fact]
    public void A_malformed_script_is_refused_with_its_line_number_before_anything_runs()
    {
        using var folder = new TempFolder();
        var script = folder.Script("# warm up\nwait 0.5\nfly away\n");
        var run = DesktopProcess.Run(null, "--headless", "--data-dir", folder.Path, "--script", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{script}:3:", run.Error);
        Assert.DoesNotContain("[log]", run.Output);
    }

    [Fact]
    public void The_games_log_lines_are_printed_with_a_log_prefix()
    {
        using var folder = new TempFolder();
        var run = DesktopProcess.Run(null, "--headless", "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script("frames 2\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[log] The Showroom is open.", run.OutputLines);
        Assert.Contains("[script] done", run.OutputLines);
        Assert.True(File.Exists(Path.Combine(folder.Path, "hearthwick.log")), "the log file is in the data directory");
    }
}
