using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Hearthwick.Desktop;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>
/// A story level's drawn frame in a real window (run under xvfb-run), once the conversation is
/// over: the room, the mother, the arrows, and the corner map with it or without it, so the map's
/// share of the frame shows.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class StoryRendererBenchmarks : IDisposable
{
    private Game game = null!;
    private WindowHost window = null!;
    private Camera map = null!;

    /// <summary>The living room and the long garden path.</summary>
    [Params(0, 6)]
    public int Level { get; set; }

    [Params(true, false)]
    public bool CornerMap { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var options = new DesktopOptions { Unthrottled = true, Mute = true };
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectedLevelIndex", Level);
        game = new Game(new GameConfig { Scenes = GameScenes.Catalogue(), Prefs = prefs, ScreenWidth = options.WindowWidth, ScreenHeight = options.WindowHeight });
        window = new WindowHost(game, options) { Scripted = true };
        if (!window.Open(Console.Error))
            throw new InvalidOperationException("The renderer benchmark needs an X display: run it under xvfb-run.");
        game.Start("GamePlayScene");
        for (var i = 0; i < 5; i++)
            window.RunFrame(1f / 60f);
        game.Scene.FindObjectOfType<ConversationScript>()!.Skip();
        map = game.Scene.Find("MapCamera")!.GetComponent<Camera>()!;
        map.Enabled = CornerMap;
        for (var i = 0; i < 60; i++)
            window.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Dispose() => window?.Dispose();

    [Benchmark]
    public void DrawStory()
    {
        game.MakeCurrent();
        window.DrawFrame();
    }
}
