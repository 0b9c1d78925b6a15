using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Hearthwick.Desktop;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>
/// The renderer's frame of a scene (the Showroom, the family photo jigsaw) in a real window (run under an X display, such as
/// xvfb-run -a -s "-screen 0 1280x720x24"): the draw alone, and a whole frame with the game's
/// step. Unthrottled, so the time is the frame's cost and not the display's refresh.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class RendererBenchmarks : IDisposable
{
    private Game game = null!;
    private WindowHost window = null!;

    [Params("Showroom", "PhotoJigsaw")]
    public string SceneName { get; set; } = "Showroom";

    [GlobalSetup]
    public void Setup()
    {
        var options = new DesktopOptions { Unthrottled = true, Mute = true };
        game = new Game(new GameConfig { Scenes = GameScenes.Catalogue(), ScreenWidth = options.WindowWidth, ScreenHeight = options.WindowHeight });
        window = new WindowHost(game, options) { Scripted = true };
        if (!window.Open(Console.Error))
            throw new InvalidOperationException("The renderer benchmark needs an X display: run it under xvfb-run.");
        game.Start(SceneName);
        // Warm the caches: every mesh, texture and sound is made in the first frames.
        for (var i = 0; i < 30; i++)
            window.RunFrame(1f / 60f);
        // A scene that opens behind a card goes on to its game.
        game.Scene.Find("Start")?.GetComponent<Button>()?.Click();
    }

    [GlobalCleanup]
    public void Dispose() => window?.Dispose();

    [Benchmark]
    public void Draw()
    {
        game.MakeCurrent();
        window.DrawFrame();
    }

    [Benchmark]
    public void StepAndDraw()
    {
        game.MakeCurrent();
        window.RunFrame(1f / 60f);
    }
}
