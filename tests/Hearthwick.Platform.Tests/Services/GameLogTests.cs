/*
 * Checks what a GameLog leaves in the places a line can reach: hearthwick.log in the data
 * directory, the kept Lines, the echo callback and the memory of an Autopilot. Some tests write to
 * a bare log; others run a game whose room holds Clock or Chatter, the components at the end of
 * the class, which log on each update. The file tests work in a temporary directory of their own,
 * while a log made with two nulls has neither file nor echo. Sizes come from the limits of GameLog
 * and SeenLines, so the loops follow when a limit changes.
 */
using Hearthwick.Platform.Tests.Interface;
using Hearthwick.Platform.Tests.Storage;

namespace Hearthwick.Platform.Tests.Services;

public class GameLogTests
{
    [Fact]
    public void Log_lines_reach_the_file_even_when_the_data_directory_does_not_exist_yet()
    {
        using var dir = new TempDirectory();
        // Neither of the two nested folders exists, so the log has to create both before its first
        // line can be filed.
        var dataDirectory = Path.Combine(dir.Path, "first-run", "hearthwick");
        var echoed = new List<string>();
        var log = new GameLog(dataDirectory, line => echoed.Add(line.ToString()));
        log.Write("Player win streak =  2");
        log.Write("showing rating dailogue");
        Assert.Equal(["Player win streak =  2", "showing rating dailogue"], File.ReadAllLines(Path.Combine(dataDirectory, "hearthwick.log")));
        Assert.Equal(echoed, log.Lines);
    }

    [Fact]
    public void A_log_file_the_disk_refuses_is_reported_once_tried_again_each_second_and_given_the_lines_of_the_meantime()
    {
        using var dir = new TempDirectory();
        var path = dir.File("hearthwick.log");
        // A directory standing at the log's own path makes opening the file fail until it is
        // deleted below.
        Directory.CreateDirectory(path);
        var echoed = new List<string>();
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", _ => { })], DataDirectory = dir.Path, LogEcho = line => echoed.Add(line.ToString()) });
        game.Start();
        game.Log.Write("one");
        // Two seconds cover more than one retry, yet the echo must hold a single notice of the
        // failure.
        game.RunSeconds(2f);
        game.Log.Write("two");
        // The filter leaves out notices the log adds about itself; only the two written lines and
        // their order matter here.
        Assert.Equal(["one", "two"], game.Log.Lines.Where(l => l is "one" or "two"));
        Assert.Single(echoed, l => l.Contains("cannot be written", StringComparison.Ordinal));

        Directory.Delete(path);
        // Just over the one second between tries, so the next attempt finds the path free.
        game.RunSeconds(1.1f);
        game.Log.Write("three");
        // The lines of the refused time come first and in order. The exact match also shows that
        // the notices of failure and recovery do not go into the file.
        Assert.Equal(["one", "two", "three"], File.ReadAllLines(path));
        Assert.Single(echoed, l => l.Contains("is written again", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_grown_too_large_over_earlier_runs_is_set_aside_when_the_game_starts()
    {
        using var dir = new TempDirectory();
        var path = dir.File("hearthwick.log");
        // One byte over the limit is the smallest size that must be set aside.
        File.WriteAllBytes(path, new byte[GameLog.MaxFileBytes + 1]);
        // The log set aside by a run long before gives way to this one.
        File.WriteAllText(path + ".old", "time is 0\n");
        new GameLog(dir.Path, null).Write("time is 1");
        Assert.Equal(["time is 1"], File.ReadAllLines(path));
        // The length tells the two old logs apart: the ten bytes written to the .old file above
        // are gone and the oversized log has taken their place.
        Assert.Equal(GameLog.MaxFileBytes + 1, new FileInfo(path + ".old").Length);
    }

    [Fact]
    public void A_log_grown_too_large_while_the_game_runs_is_set_aside_and_the_latest_lines_stay_in_the_file()
    {
        using var dir = new TempDirectory();
        var path = dir.File("hearthwick.log");
        // The 400 lines come to 4690 bytes with one-byte line ends (10 of 10 bytes, 90 of 11, 300
        // of 12), so a limit of 4096 is passed once.
        var log = new GameLog(dir.Path, null) { RotateAtBytes = 4096 };
        for (var i = 0; i < 400; i++)
            log.Write("time is " + i);

        // The 64 bytes of slack allow for a line that crosses the limit before the file is set
        // aside.
        Assert.True(new FileInfo(path).Length <= 4096 + 64, $"the log is {new FileInfo(path).Length} bytes");
        Assert.True(File.Exists(path + ".old"));
        Assert.Equal("time is 399", File.ReadAllLines(path)[^1]);
        var kept = File.ReadAllLines(path + ".old").Concat(File.ReadAllLines(path)).ToList();
        // A line found in both files would make the distinct count smaller, so this shows that
        // rotating copies nothing twice.
        Assert.Equal(kept.Count, kept.Distinct().Count());
        // Setting the file aside must not touch the lines kept in memory.
        Assert.Equal(400, log.Lines.Count);
    }

    [Theory]
    [InlineData("SceneIndex\n[log] You Win ", "SceneIndex\\n[log] You Win ")]
    [InlineData("bell\u0007 and escape \u001b[31m", "bell\\u0007 and escape \\u001B[31m")]
    [InlineData("tab\there\r", "tab\\there\\r")]
    [InlineData("line\u2028separator", "line\\u2028separator")]
    [InlineData("address \u202Egpj.exe", "address \\u202Egpj.exe")]
    [InlineData("plain text stays as it is", "plain text stays as it is")]
    public void Control_characters_in_a_line_are_escaped_so_no_value_can_start_a_line_of_its_own(string text, string written)
    {
        using var dir = new TempDirectory();
        var echoed = new List<string>();
        var log = new GameLog(dir.Path, line => echoed.Add(line.ToString()));
        log.Write($"The preference '{text}' holds nothing");
        var expected = $"The preference '{written}' holds nothing";
        Assert.Equal([expected], log.Lines);
        Assert.Equal([expected], echoed);
        // ReadAllLines splits at raw line ends, so an unescaped newline would show up here as a
        // second entry.
        Assert.Equal([expected], File.ReadAllLines(dir.File("hearthwick.log")));
    }

    [Fact]
    public void Lines_a_component_writes_every_frame_are_kept_but_not_echoed_when_the_run_asks_for_quiet()
    {
        var echoed = new List<string>();
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", s => s.Create("Room").AddComponent<Chatter>())], LogEcho = line => echoed.Add(line.ToString()), EchoFrameLines = false });
        game.Start();
        game.RunFrames(30);

        // Thirty clock lines, and one found line at each of frames 10, 20 and 30.
        Assert.Equal(30 + 3, game.Log.Lines.Count);
        // The first clock line is still echoed and the 29 after it are not, while the found lines,
        // ten frames apart, all pass.
        Assert.Equal(["time is 1", "found 1", "found 2", "found 3"], echoed);
    }

    [Fact]
    public void A_script_asks_for_a_line_written_long_before_the_kept_lines_dropped_it()
    {
        var game = TestGames.WithScene(_ => { });
        // The pilot is made before the line is written and no frame runs afterwards, so what it
        // remembers cannot depend on stepping the game.
        var pilot = new Autopilot(game);
        game.Log.Write("Teddy Bear found");
        // Ten lines more than the log keeps, enough to push the first one out.
        for (var i = 0; i < GameLog.KeptLines + 10; i++)
            game.Log.Write("time is " + i);
        Assert.DoesNotContain("Teddy Bear found", game.Log.Lines);
        Assert.True(pilot.LogContains("Teddy Bear found"));
    }

    [Fact]
    public void A_long_script_remembers_every_one_off_line_and_only_the_latest_frame_lines()
    {
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", s => s.Create("Room").AddComponent<Chatter>())] });
        game.Start();
        var pilot = new Autopilot(game);
        pilot.Frames(SeenLines.KeptFrameLines + 5000);

        Assert.True(pilot.LogContains("found 1"));
        // Integer division gives the number of the last found line, as Chatter writes one at each
        // tenth frame.
        Assert.True(pilot.LogContains("found " + ((SeenLines.KeptFrameLines + 5000) / 10)));
        Assert.True(pilot.LogContains("time is " + (SeenLines.KeptFrameLines + 5000)));
        // The margin of 3000 leaves room for the found lines, one per ten frames, but is below the
        // 5000 surplus clock lines, so a pilot that forgot nothing would fail.
        Assert.True(pilot.RememberedLines < SeenLines.KeptFrameLines + 3000, $"{pilot.RememberedLines} lines remembered");
    }

    [Fact]
    public void A_formatted_frame_line_reads_the_same_in_the_file_the_kept_lines_the_echo_and_a_script()
    {
        using var dir = new TempDirectory();
        var echoed = new List<string>();
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", s => s.Create("Room").AddComponent<Clock>())], LogEcho = line => echoed.Add(line.ToString()), DataDirectory = dir.Path });
        game.Start();
        var pilot = new Autopilot(game);
        pilot.Frames(4);

        // Quarters are exact in binary, so the sums print without rounding digits.
        string[] expected = ["time is 0.25", "time is 0.5", "time is 0.75", "time is 1"];
        Assert.Equal(expected, game.Log.Lines);
        Assert.Equal(expected, echoed);
        Assert.Equal(expected, File.ReadAllLines(dir.File("hearthwick.log")));
        Assert.True(game.Log.Contains("time is 0.75"));
        Assert.True(pilot.LogContains("time is 1"));
        Assert.False(pilot.LogContains("time is 1.25"));
    }

    /// <summary>
    /// A room's clock line every frame, long past what the log and a script keep, echoed and written
    /// to the file: once the first line has made the stores' room, no round allocates.
    /// </summary>
    [Fact]
    public void A_line_written_every_frame_allocates_nothing_however_long_the_room_is_played()
    {
        using var dir = new TempDirectory();
        var echoedChars = 0L;
        // The echo only adds up lengths: turning the line into a string here would itself allocate
        // in the measured frames.
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", s => s.Create("Room").AddComponent<Clock>())], LogEcho = line => echoedChars += line.Length, DataDirectory = dir.Path });
        game.Start();
        var pilot = new Autopilot(game);
        // These frames let the stores take their room before measuring begins.
        pilot.Frames(10);

        // Eight rounds of a third of the kept lines write well over twice what the log holds, so
        // the measurement covers both filling it and dropping from it.
        var rounds = SteadyFrames.EveryRound(_ => pilot.Frames(1), 8, GameLog.KeptLines / 3);

        Assert.True(SteadyFrames.AtMostOneAllocated(rounds), SteadyFrames.Describe(rounds));
        var frames = 10 + (8 * (GameLog.KeptLines / 3));
        // Frame count times a quarter equals the sum Clock builds up, for example 2.5 after ten
        // frames, because both are exact.
        var last = "time is " + (frames * 0.25f).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(last, game.Log.Lines[^1]);
        Assert.True(pilot.LogContains(last));
        Assert.Equal(frames, game.Log.Dropped + game.Log.Lines.Count);
        Assert.True(game.Log.Dropped > 0, "the log kept every line");
        Assert.Equal(last, File.ReadLines(dir.File("hearthwick.log")).Last());
        // The shortest line, such as "time is 1", has nine characters, so echoing every line gives
        // more than eight per frame.
        Assert.True(echoedChars > frames * 8, $"{echoedChars} characters echoed");
    }

    [Fact]
    public void A_formatted_line_with_a_control_character_is_escaped_as_a_written_one()
    {
        var log = new GameLog(null, null);
        var name = "Teddy\nBear";
        // The newline arrives through a hole of the interpolated string, so the escaping has to
        // cover formatted values and not just finished strings.
        log.Write($"found {name} at {2}");
        Assert.Equal(["found Teddy\\nBear at 2"], log.Lines);
    }

    [Fact]
    public void Frame_lines_kept_past_the_limit_still_read_as_written()
    {
        var log = new GameLog(null, null);
        var writer = new object();
        for (var i = 0; i < GameLog.KeptLines + 10; i++)
            log.Write($"time is {i}", writer);
        Assert.Equal("time is " + (GameLog.KeptLines + 9), log.Lines[^1]);
        // The kept line at index i must be number Dropped + i of those written: with ten dropped,
        // index 0 reads "time is 10". A slot reused with stale text would break the match.
        Assert.Equal(log.Lines.Select((_, i) => "time is " + (log.Dropped + i)), log.Lines);
    }

    /// <summary>
    /// Logs an interpolated line per update and moves by a fixed quarter, whatever time the frame
    /// really took, so tests can work out the text from the frame count.
    /// </summary>
    private sealed class Clock : Component
    {
        private float time;

        protected override void OnUpdate()
        {
            time += 0.25f;
            Log($"time is {time}");
        }
    }

    /// <summary>
    /// Mixes a line for every frame with a rarer one, so tests can see the two kinds treated
    /// differently.
    /// </summary>
    private sealed class Chatter : Component
    {
        private int frame;

        protected override void OnUpdate()
        {
            frame++;
            Log("time is " + frame);
            if (frame % 10 == 0)
                Log("found " + (frame / 10));
        }
    }

    [Fact]
    public void Lines_written_by_the_store_from_its_own_thread_while_the_game_writes_are_each_kept_and_filed_whole()
    {
        using var dir = new TempDirectory();
        var log = new GameLog(dir.Path, null);
        // Both writers together make 6000 lines. The counts below hold only while
        // GameLog.KeptLines is at least that and the file is not set aside on the way.
        const int Each = 3000;
        var store = new Thread(() =>
        {
            for (var i = 0; i < Each; i++)
                log.Write($"store line {i} could not be saved yet");
        });
        store.Start();
        for (var i = 0; i < Each; i++)
            log.Write($"game line {i} time is {i * 0.016:0.000}");
        // The store's thread must have ended before the lines are counted.
        store.Join();

        Assert.Equal(2 * Each, log.Lines.Count);
        var filed = File.ReadAllLines(dir.File("hearthwick.log"));
        Assert.Equal(2 * Each, filed.Length);
        // The pattern is anchored at both ends, so a line with a piece of the other thread's text
        // in it fails. Order between the threads is left open.
        Assert.All(filed, line => Assert.Matches(@"^(store line \d+ could not be saved yet|game line \d+ time is \d+\.\d{3})$", line));
    }
}
