using Hearthwick.Platform.Tests.Storage;

namespace Hearthwick.Platform.Tests.Services;

public class GameLogTests
{
    [Fact]
    public void Log_lines_reach_the_file_even_when_the_data_directory_does_not_exist_yet()
    {
        using var dir = new TempDirectory();
        var dataDirectory = Path.Combine(dir.Path, "first-run", "hearthwick");
        var echoed = new List<string>();
        var log = new GameLog(dataDirectory, echoed.Add);
        log.Write("Player win streak =  2");
        log.Write("showing rating dailogue");
        Assert.Equal(["Player win streak =  2", "showing rating dailogue"], File.ReadAllLines(Path.Combine(dataDirectory, "hearthwick.log")));
        Assert.Equal(echoed, log.Lines);
    }

    [Fact]
    public void An_unwritable_log_file_is_reported_once_and_the_log_goes_on_in_memory()
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(dir.File("hearthwick.log"));
        var echoed = new List<string>();
        var log = new GameLog(dir.Path, echoed.Add);
        log.Write("one");
        log.Write("two");
        Assert.Equal(["one", "two"], log.Lines);
        Assert.Single(echoed, l => l.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_grown_too_large_over_earlier_runs_is_set_aside_when_the_game_starts()
    {
        using var dir = new TempDirectory();
        var path = dir.File("hearthwick.log");
        File.WriteAllBytes(path, new byte[GameLog.MaxFileBytes + 1]);
        new GameLog(dir.Path, null).Write("time is 1");
        Assert.Equal(["time is 1"], File.ReadAllLines(path));
        Assert.Equal(GameLog.MaxFileBytes + 1, new FileInfo(path + ".old").Length);
    }
}
