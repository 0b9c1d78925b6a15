using System.Diagnostics;
using System.Globalization;
using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// --benchmark: every scene of the catalogue in one window of the chosen size, unthrottled. A scene
/// plays three seconds (past every game's opening: a panel going, the first notes setting off),
/// then one of its frames is recorded and a bare raylib loop replays it; game frames, bare frames
/// and the 300-box reference frame take turns in runs of a few frames each (the game's frames in a
/// row, as a player gets them), so the machine's noise falls on all three. One line a scene
/// (against the bare replay, and against the reference with its budget), then the worst of each.
/// </summary>
internal static class SceneBenchmark
{
    private const int WarmupFrames = 180;
    private const int MeasuredFrames = 240;

    /// <summary>Frames of each kind measured in a row before the next kind takes its turn.</summary>
    private const int RunLength = 8;
    private const float Frame = 1f / 60f;

    /// <summary>A scene's median frame may take this many reference frames, its 99th percentile <see cref="PeakBudget"/>.</summary>
    public const double MedianBudget = 2.5;

    public const double PeakBudget = 4.0;

    public static int Run(DesktopOptions options, IReadOnlyList<SceneSetup> scenes, TextWriter output, TextWriter error)
    {
        var game = new Game(new GameConfig { Scenes = scenes, Seed = options.Seed, ScreenWidth = options.WindowWidth, ScreenHeight = options.WindowHeight });
        using var window = new WindowHost(game, options with { Unthrottled = true, Mute = true }) { Scripted = true };
        if (!window.Open(error))
            return DesktopRun.WindowFailed;
        var worst = (Ratio: 0.0, Scene: "");
        var slowest = (Ms: 0.0, Scene: "");
        var worstBudget = (Budget: 0.0, Scene: "");
        var gameTimes = new double[MeasuredFrames];
        var bareTimes = new double[MeasuredFrames];
        var plainTimes = new double[MeasuredFrames];
        var referenceTimes = new double[MeasuredFrames];
        var over = 0;
        var started = false;
        foreach (var setup in scenes)
        {
            var name = setup.Name;
            // --scene measures that one scene alone.
            if (options.SceneName is not null && options.SceneName != name)
                continue;
            if (!started)
                game.Start(name);
            else
                game.LoadScene(name);
            started = true;
            for (var i = 0; i < WarmupFrames; i++)
                window.RunFrame(Frame);
            var recording = window.RecordFrame();
            using var bare = new BareReplay(recording);
            using var unsmoothed = options.Dev && recording.Smoothed ? new BareReplay(recording, smooth: false) : null;
            for (var i = 0; i < WarmupFrames / 3; i++)
            {
                bare.Frame();
                ReferenceFrame.Frame();
            }

            long allocated = 0;
            var clock = new Stopwatch();
            for (var block = 0; block < MeasuredFrames; block += RunLength)
            {
                // A run of the game's frames, one after another as a player gets them: each step
                // is taken while the frame before it is still being filled. The run's first frame
                // waits for no frame before it; the wait for its last frame, shown before the
                // bare loop takes over, is counted to the first instead.
                for (var i = block; i < block + RunLength; i++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    clock.Restart();
                    window.RunFrame(Frame);
                    gameTimes[i] = clock.Elapsed.TotalMilliseconds;
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                }

                clock.Restart();
                window.Present();
                gameTimes[block] += clock.Elapsed.TotalMilliseconds;

                for (var i = block; i < block + RunLength; i++)
                {
                    clock.Restart();
                    bare.Frame();
                    bareTimes[i] = clock.Elapsed.TotalMilliseconds;
                }

                for (var i = block; i < block + RunLength; i++)
                {
                    clock.Restart();
                    ReferenceFrame.Frame();
                    referenceTimes[i] = clock.Elapsed.TotalMilliseconds;
                }

                for (var i = block; unsmoothed is not null && i < block + RunLength; i++)
                {
                    clock.Restart();
                    unsmoothed.Frame();
                    plainTimes[i] = clock.Elapsed.TotalMilliseconds;
                }
            }

            var gameMs = Median(gameTimes);
            var bareMs = Median(bareTimes);
            var ratio = gameMs / Math.Max(bareMs, 1e-6);
            var referenceMs = Math.Max(Median(referenceTimes), 1e-6);
            var budget = gameMs / referenceMs;
            var peak = Percentile(gameTimes, 0.99) / referenceMs;
            if (budget > MedianBudget || peak > PeakBudget)
                over++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} game={gameMs:0.00} bare={bareMs:0.00} ratio={ratio:0.00} ref={referenceMs:0.00} budget={budget:0.00} alloc={allocated / MeasuredFrames} p99_budget={peak:0.00}"));
            // --dev adds what the frame holds, to see where a slow scene's time goes.
            if (options.Dev)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name} draws={recording.Draws} triangles={recording.Triangles} meshes={recording.Meshes.Count} calls={recording.Commands.Count} smoothing_ms={(unsmoothed is null ? 0 : bareMs - Median(plainTimes)):0.00}"));
            if (ratio > worst.Ratio)
                worst = (ratio, name);
            if (gameMs > slowest.Ms)
                slowest = (gameMs, name);
            if (budget > worstBudget.Budget)
                worstBudget = (budget, name);
        }

        if (options.SceneName is null)
            Startup(output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: worst ratio {worst.Ratio:0.00} ({worst.Scene}), slowest {slowest.Scene} {slowest.Ms:0.00}, worst against the reference {worstBudget.Budget:0.00} ({worstBudget.Scene}; budget {MedianBudget:0.0}, {over} scenes over)"));
        return 0;
    }

    /// <summary>
    /// Process start to the first drawn frame: the game at its first scene against a bare raylib
    /// window, each started afresh a few times in turn, medians compared.
    /// </summary>
    private static void Startup(TextWriter output)
    {
        const int Runs = 9;
        var program = Environment.ProcessPath!;
        // Only used when started through the dotnet host; a packaged program is one file without it.
        var assembly = Path.Combine(AppContext.BaseDirectory, typeof(SceneBenchmark).Assembly.GetName().Name + ".dll");
        var data = Directory.CreateTempSubdirectory("hearthwick-startup-");
        var script = Path.Combine(data.FullName, "first-frame.script");
        File.WriteAllText(script, "frames 1\n");
        var game = new double[Runs];
        var bare = new double[Runs];
        try
        {
            for (var i = 0; i < Runs; i++)
            {
                game[i] = StartupOf(program, assembly, "--mute", "--frame-stats", "--data-dir", data.FullName, "--script", script);
                bare[i] = StartupOf(program, assembly, BareWindow.Argument);
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }

        var gameMs = Median(game);
        var bareMs = Median(bare);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup game={gameMs:0} bare={bareMs:0} ratio={gameMs / Math.Max(bareMs, 1):0.00}"));
    }

    private static double StartupOf(string program, string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run through the dotnet host when this program was started that way.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var at = text.LastIndexOf("startup_ms=", StringComparison.Ordinal);
        if (at < 0)
            return double.NaN;
        var end = at + "startup_ms=".Length;
        var stop = end;
        while (stop < text.Length && char.IsAsciiDigit(text[stop]))
            stop++;
        return double.Parse(text.AsSpan(end, stop - end), CultureInfo.InvariantCulture);
    }

    private static double Median(double[] values) => Percentile(values, 0.5);

    private static double Percentile(double[] values, double fraction)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];
    }
}
