using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>
/// A frame of the dog-feeding garden while the player holds the pointer and the barrel swings: the
/// swing writes its log line every frame, and the frame should allocate nothing for it.
/// </summary>
[MemoryDiagnoser]
public class DogFeedingBenchmarks
{
    private Game game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new Game(new GameConfig { Scenes = GameScenes.Catalogue() });
        game.Start(SceneNames.DogFeeding);
        // Past the opening fade, then the pointer goes down on the lawn and stays there.
        game.RunFrames(240);
        game.Input.SetPointer(true, new Vector2(640f, 400f));
        game.RunFrames(60);
    }

    [Benchmark]
    public void SwingingFrame() => game.Step(1f / 60f);
}
