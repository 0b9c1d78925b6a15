/*
 * Checks that progression events are kept in memory and appended to analytics.jsonl, one JSON
 * object to a line. The tests send events and then read the file back, or read Events and the log
 * where the file is not the point. They cover a missing data folder, a second client on the same
 * folder, events sent before Initialize, and a file that cannot be written for a while.
 */
using System.Text.Json;
using Hearthwick.Platform.Tests.Storage;

namespace Hearthwick.Platform.Tests.Services;

public class AnalyticsClientTests
{
    [Fact]
    public void Each_progression_event_appends_one_json_line_with_its_status_and_name()
    {
        using var dir = new TempDirectory();
        // A first run: the data folder is not there yet.
        var folder = dir.File("data");
        var analytics = new AnalyticsClient(folder, new GameLog(null, null), new StoppedClock(new DateTimeOffset(2025, 5, 1, 10, 0, 0, TimeSpan.Zero)));
        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "0");
        analytics.ProgressionEvent(ProgressionStatus.Complete, "0");
        // The quotes in the name must be escaped in the file and come back unchanged when the line
        // is parsed.
        analytics.ProgressionEvent(ProgressionStatus.Fail, "level \"1\"");

        var lines = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
            Assert.Equal("2025-05-01T10:00:00.0000000+00:00", first.RootElement.GetProperty("time").GetString());
        // Select is lazy, so the parsing and the time check inside run when the comparison below
        // goes through the lines. GetString makes its own strings, so they outlive the disposed
        // document.
        var read = lines.Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            Assert.True(DateTimeOffset.TryParse(root.GetProperty("time").GetString(), out _));
            return (root.GetProperty("status").GetString(), root.GetProperty("name").GetString());
        });
        Assert.Equal([("Start", "0"), ("Complete", "0"), ("Fail", "level \"1\"")], read);
        Assert.Equal([ProgressionStatus.Start, ProgressionStatus.Complete, ProgressionStatus.Fail], analytics.Events.Select(e => e.Status));
    }

    [Fact]
    public void A_later_game_appends_to_the_events_of_an_earlier_one()
    {
        using var dir = new TempDirectory();
        new AnalyticsClient(dir.Path, new GameLog(null, null)).ProgressionEvent(ProgressionStatus.Start, "2");
        new AnalyticsClient(dir.Path, new GameLog(null, null)).ProgressionEvent(ProgressionStatus.Fail, "2");
        // Two separate clients, one line each: the second must add to the file and not overwrite
        // it.
        Assert.Equal(2, File.ReadAllLines(dir.File("analytics.jsonl")).Length);
    }

    [Fact]
    public void An_event_before_initialisation_is_still_recorded_and_the_log_says_it_came_early()
    {
        var log = new GameLog(null, null);
        // With a null folder the events are still kept in Events.
        var analytics = new AnalyticsClient(null, log);
        analytics.ProgressionEvent(ProgressionStatus.Start, "4");
        Assert.Equal("4", Assert.Single(analytics.Events).Name);
        Assert.Equal("Analytics is not initialised; the progression event Start \"4\" is recorded anyway.", Assert.Single(log.Lines));

        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Complete, "4");
        // Still the one early line: after Initialize an event adds nothing to the log.
        Assert.Single(log.Lines);
        Assert.Equal(2, analytics.Events.Count);
    }

    [Fact]
    public void An_analytics_file_the_disk_refuses_gives_one_log_line_and_gets_its_events_once_it_takes_them_again()
    {
        using var dir = new TempDirectory();
        var path = dir.File("analytics.jsonl");
        // A directory standing at the file's path makes each attempt to write the file fail.
        Directory.CreateDirectory(path);
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", _ => { })], DataDirectory = dir.Path });
        game.Start();
        var analytics = game.Services.Analytics;
        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "0");
        game.RunSeconds(2f);
        analytics.ProgressionEvent(ProgressionStatus.Complete, "0");
        Assert.Equal(2, analytics.Events.Count);
        // Two events and two seconds of frames while writing fails still give one line, so the log
        // is not flooded.
        Assert.Single(game.Log.Lines, l => l.Contains("cannot be written", StringComparison.Ordinal));

        Directory.Delete(path);
        // Gives the client time to try again after the path is free. Once the third event is sent,
        // the two that were held back stand before it in the file, in the order they were sent.
        game.RunSeconds(1.1f);
        analytics.ProgressionEvent(ProgressionStatus.Start, "1");
        Assert.Equal(["Start 0", "Complete 0", "Start 1"], File.ReadAllLines(path).Select(Describe));
        Assert.Single(game.Log.Lines, l => l.Contains("is written again", StringComparison.Ordinal));
    }

    /// <summary>A clock that always reads the same moment.</summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>
    /// Reduces a line to its status and name, as in "Start 0", leaving out the time, which comes
    /// from the real clock in that test.
    /// </summary>
    private static string Describe(string line)
    {
        using var json = JsonDocument.Parse(line);
        return $"{json.RootElement.GetProperty("status").GetString()} {json.RootElement.GetProperty("name").GetString()}";
    }
}
