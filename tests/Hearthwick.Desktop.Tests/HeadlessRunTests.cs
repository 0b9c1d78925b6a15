/*
 * Runs the game without a window and judges it by its exit code, its console output and the files
 * it leaves. Tests that start the built program go through DesktopProcess, with a TempFolder
 * holding script and data so that no player's files are touched. The store test calls
 * DesktopRun.Run in this process, because it needs a scene of its own. Code 0 means the script
 * played to its end, 2 that the script or data directory was refused, and 3 that an expectation
 * failed.
 */
using Hearthwick.Platform;

namespace Hearthwick.Desktop.Tests;

public sealed class HeadlessRunTests
{
    /// <summary>
    /// The run starts in Showroom, so expecting Splash fails with 3. An unknown command gives 2
    /// even after a valid line, and a screenshot without a window does not fail the run.
    /// </summary>
    [Theory]
    [InlineData("frames 2\nexpect-scene Showroom\n", 0)]
    [InlineData("wait 0.5\nexpect-scene Splash\n", 3)]
    [InlineData("wait 0.5\nfly away\n", 2)]
    [InlineData("screenshot picture.png\nexpect-scene Showroom\n", 0)]
    public void A_headless_script_run_exits_with_the_scripts_code(string script, int expected)
    {
        using var folder = new TempFolder();
        var run = DesktopProcess.Run(null, "--headless", "--scene", "Showroom", "--data-dir", folder.Path, "--script", folder.Script(script));

        // The whole run is passed as the message, so a failure shows both output streams and not
        // just two numbers.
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
    public void A_binary_file_given_as_a_script_is_refused_as_not_text_without_printing_its_bytes()
    {
        using var folder = new TempFolder();
        var script = folder.File("picture.png");
        File.WriteAllBytes(script, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00, 0x00, 0x0D, 0x49, 0x48, 0x44, 0x52]);
        var run = DesktopProcess.Run(null, "--headless", "--data-dir", folder.Path, "--script", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{script}:0: is not a text file", run.Error);
        // 0x1A is one of the bytes written above, so finding it here would mean that the file's
        // content was echoed.
        Assert.DoesNotContain("\u001A", run.Error);
    }

    [Fact]
    public void A_data_directory_that_is_a_file_is_refused_with_exit_code_2_and_the_file_is_left_alone()
    {
        using var folder = new TempFolder();
        var notAFolder = folder.File("notes.txt");
        File.WriteAllText(notAFolder, "keep me");
        var run = DesktopProcess.Run(null, "--headless", "--data-dir", notAFolder, "--script", folder.Script("frames 1\n"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"The data directory {notAFolder} cannot be created", run.Error);
        // Reading the text back shows that the file was neither replaced nor emptied to make room
        // for a folder.
        Assert.Equal("keep me", File.ReadAllText(notAFolder));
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

    [Fact]
    public void Every_ad_request_of_a_headless_script_run_is_printed_as_an_ad_line_in_order()
    {
        using var folder = new TempFolder();
        var run = DesktopProcess.Run(null, "--headless", "--scene", "MainMenu", "--data-dir", folder.Path, "--script", folder.Script("frames 2\nkey Escape\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] expected = ["[ad] show banner 0", "[ad] show banner 0", "[ad] show interstitial 6", "[ad] hide banner", "[ad] show banner 6"];
        // The sequences must match in order and in length, so the banner request that appears
        // twice at the start is expected and not a repeat to remove. Other output is filtered out
        // first.
        Assert.Equal(expected, run.OutputLines.Where(l => l.StartsWith("[ad] ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_link_tapped_in_a_headless_script_run_is_logged_and_no_opener_starts()
    {
        using var folder = new TempFolder();
        var opened = FakeOpener(folder);
        var run = DesktopProcess.Run(
            new Dictionary<string, string?> { ["PATH"] = folder.Path + ":" + Environment.GetEnvironmentVariable("PATH") },
            "--headless", "--scene", "GamePlayEnd", "--data-dir", folder.Path, "--script", folder.Script("frames 2\nclick MoreGames\nwait 1\n"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(run.OutputLines, l => l.StartsWith("[log] Not opening \"https://", StringComparison.Ordinal) && l.EndsWith("\": a test, script or headless run opens no links.", StringComparison.Ordinal));
        Assert.False(File.Exists(opened), "the system opener was started");
    }

    /// <summary>An "xdg-open" first on the path that notes what it was asked to open; gives the note's path.</summary>
    internal static string FakeOpener(TempFolder folder)
    {
        var note = folder.File("opened.txt");
        var opener = folder.File("xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" > \"{note}\"\n");
        // The system starts the script only if it is marked executable, and SetUnixFileMode throws
        // on Windows.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return note;
    }

    /// <summary>
    /// Names the kinds of script because attribute arguments must be constants, while the pipe and
    /// the large file have to be made inside each run's own folder.
    /// </summary>
    public enum OddScript
    {
        Device,
        NamedPipe,
        Huge,
    }

    [Theory]
    [InlineData(OddScript.Device, "is a device, not a regular file")]
    [InlineData(OddScript.NamedPipe, "is a named pipe, not a regular file")]
    [InlineData(OddScript.Huge, "is larger than a script may be (16 MB)")]
    public void A_script_that_is_not_a_regular_file_or_is_too_large_is_refused_with_exit_code_2(OddScript kind, string message)
    {
        using var folder = new TempFolder();
        // /dev/zero never ends, and opening a pipe that has no writer blocks, so the program has
        // to check the kind of file before it reads. If it did not, the run could hang until
        // DesktopProcess gives up after three minutes.
        var script = kind switch
        {
            OddScript.Device => "/dev/zero",
            OddScript.NamedPipe => MakePipe(folder.File("commands")),
            _ => folder.File("huge.script"),
        };
        if (kind == OddScript.Huge)
        {
            // Declared inside this block so that the file is flushed and closed before the program
            // opens it.
            using var file = File.Create(script);
            var line = "wait 0.01\n"u8.ToArray();
            // Writes just over 17 MB, past the 16 MB limit, in 10-byte lines that are each a valid
            // command, so only the size can be the reason for refusal.
            for (var written = 0L; written <= 17L * 1024 * 1024; written += line.Length)
                file.Write(line);
        }

        var run = DesktopProcess.Run(null, "--headless", "--data-dir", folder.Path, "--script", script);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"{script}:0: {message}", run.Error);
    }

    [Fact]
    public void Store_reports_made_while_the_game_runs_reach_the_games_log_and_the_console()
    {
        using var folder = new TempFolder();
        using var output = new StringWriter();
        // The locker is pointed at prefs.db in the run's data directory, the same file the game
        // saves its preferences to.
        var scenes = new SceneSetup[] { new LambdaSceneSetup("Locked", s => s.Create("Locker").AddComponent<StoreLocker>().File = Path.Combine(folder.Path, "prefs.db")) };
        // The lock lasts from frame 10 to frame 70, so 150 frames leave 80 in which the store can
        // save after all and report it.
        var options = new DesktopOptions { Headless = true, DataDirectory = folder.Path, ScriptFile = folder.Script("frames 150\n") };

        var code = DesktopRun.Run(options, scenes, output, TextWriter.Null);

        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        Assert.True(code == 0, output.ToString());
        Assert.Contains(lines, l => l.StartsWith("[log] The preference 'WinStreak' could not be saved", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("[log] The preferences are saved to", StringComparison.Ordinal));
        Assert.Contains("The preference 'WinStreak' could not be saved", File.ReadAllText(Path.Combine(folder.Path, "hearthwick.log")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The last column is true when any of the other three is: only a window run with neither a
    /// script nor --dev keeps such lines off the console.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, true)]
    public void Lines_written_every_frame_reach_a_window_runs_console_only_with_dev(bool headless, bool scripted, bool dev, bool echoed)
    {
        var options = new DesktopOptions { Headless = headless, ScriptFile = scripted ? "walk.script" : null, Dev = dev };
        Assert.Equal(echoed, DesktopRun.EchoesFrameLines(options));
    }

    private static string MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // Waits so that the pipe exists before the program is given its path.
        mkfifo.WaitForExit();
        return path;
    }

    /// <summary>Holds the store file the way another program might, from frame 10 to frame 70, while the game writes.</summary>
    private sealed class StoreLocker : Component, IDisposable
    {
        public string File = "";

        /// <summary>
        /// Null until frame 10; from then on it owns the lock.
        /// </summary>
        private Microsoft.Data.Sqlite.SqliteConnection? hold;
        private int frame;

        protected override void OnUpdate()
        {
            frame++;
            if (frame == 10)
            {
                // Without Pooling=False, disposing would hand the connection back to a pool that
                // may keep the file open.
                hold = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False");
                hold.Open();
                using var command = hold.CreateCommand();
                // An exclusive transaction keeps other connections from writing until it ends. It
                // is never committed; closing the connection ends it.
                command.CommandText = "BEGIN EXCLUSIVE";
                command.ExecuteNonQuery();
                // Written only after the lock is taken, so that the save meets it.
                Prefs.SetInt("WinStreak", 1);
            }
            else if (frame == 70)
            {
                Dispose();
            }
        }

        /// <summary>
        /// Does nothing if the run ended before frame 10.
        /// </summary>
        public void Dispose() => hold?.Dispose();
    }
}
