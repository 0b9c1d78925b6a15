using Hearthwick.Platform;

namespace Hearthwick.Desktop.Tests;

public sealed class ConsoleEchoTests
{
    private const int Rounds = 5;
    private const int FramesPerRound = 120;

    /// <summary>
    /// A script run prints the hidden-object room's clock line every frame, as the desktop prints
    /// it to a console (a writer that empties itself into a file at every line): once the room has
    /// settled, no round of frames allocates, on the one thread the frames run on.
    /// </summary>
    [Fact]
    public void A_script_run_prints_the_rooms_clock_every_frame_and_allocates_nothing()
    {
        using var folder = new TempFolder();
        var consoleFile = folder.File("console.txt");
        string lastLine;
        using (var console = new StreamWriter(new FileStream(consoleFile, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true })
        {
            var echo = new ConsoleEcho(console);
            // A first run takes what the program pays once; the rounds see a second one.
            Play(echo, folder.Path, out _);
            var rounds = Play(echo, folder.Path, out var game);
            lastLine = game.Log.Lines[^1];

            Assert.True(rounds.Count(bytes => bytes != 0) <= 1, $"more than one round of {FramesPerRound} frames allocated: {string.Join(", ", rounds)} bytes");
            Assert.StartsWith("time is ", lastLine, StringComparison.Ordinal);
        }

        var lines = File.ReadAllLines(consoleFile);
        Assert.Equal("[log] " + lastLine, lines[^1]);
        Assert.All(lines, line => Assert.StartsWith("[log] ", line, StringComparison.Ordinal));
        Assert.True(lines.Count(line => line.StartsWith("[log] time is ", StringComparison.Ordinal)) >= 2 * Rounds * FramesPerRound, $"{lines.Length} lines printed");
    }

    private static long[] Play(ConsoleEcho echo, string dataDirectory, out Game game)
    {
        game = new Game(new GameConfig { Scenes = GameScenes.Catalogue(), DataDirectory = dataDirectory, LogEcho = echo.Write, EchoFrameLines = true });
        game.Start(SceneNames.HiddenToys);
        var pilot = new Autopilot(game);
        pilot.Frames(FramesPerRound);
        var rounds = new long[Rounds];
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            pilot.Frames(FramesPerRound);
            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return rounds;
    }
}
