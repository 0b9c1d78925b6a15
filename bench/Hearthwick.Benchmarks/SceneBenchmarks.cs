using BenchmarkDotNet.Attributes;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>A headless frame of each built game scene, and the time to build and start it.</summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private Game game = null!;

    [Params("Splash", "MainMenu", "GamePlayScene", "HiddenToys", "DogFeeding", "KitchenSearch", "MusicalTutorial", "Lullaby", "TidyUp", "ToyRace", "SchoolRun", "GamePlayEnd")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        game = NewGame();
        game.Start(Scene);
        // A timed game would end after its limit, and the notes game after its missed notes, and take
        // the benchmark to the end screen.
        foreach (var manager in game.Scene.FindObjectsOfType<Component>())
        {
            foreach (var field in new[] { "timeToLose", "maxMiss" })
            {
                var limit = manager.GetType().GetField(field);
                if (limit?.FieldType == typeof(int))
                    limit.SetValue(manager, int.MaxValue);
            }
        }

        // Past the opening fades; a room that opens frozen behind its help panel is set going.
        game.RunFrames(2);
        foreach (var frozen in game.Scene.FindObjectsOfType<JigsawManager>())
            frozen.OnResumeHelp();
        game.RunFrames(240);
    }

    [Benchmark]
    public void Frame() => game.Step(1f / 60f);

    [Benchmark]
    public void LoadScene() => NewGame().Start(Scene);

    private static Game NewGame() => new(new GameConfig { Scenes = GameScenes.Catalogue() });
}
