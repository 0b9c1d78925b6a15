using BenchmarkDotNet.Attributes;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>
/// One headless frame of the race with four cars on the track: the player's car driven round by
/// the scripted driver and three rivals, with their trackers, the score board, coins and walkers.
/// The race never ends here (no lap limit to reach) and the teddy's gate is taken away, so the
/// game never stands still.
/// </summary>
[MemoryDiagnoser]
public class RaceBenchmarks
{
    private Game game = null!;
    private ToyCarController player = null!;
    private System.Numerics.Vector3 farBend;

    [GlobalSetup]
    public void Setup()
    {
        game = new Game(new GameConfig { Scenes = GameScenes.Catalogue() });
        game.Start(SceneNames.ToyRace);
        game.Scene.Find("LapLimit")!.GetComponent<LapsLimit>()!.lapsLimit = int.MaxValue;
        game.Scene.Find("ToyGate")!.SetActive(false);
        game.RunFrames(2);
        player = game.Scene.FindWithTag("player")!.GetComponent<ToyCarController>()!;
        farBend = game.Scene.Find("Waypoint12")!.Transform.Position;
        player.DriveTo(farBend);
        // Past the start: every car rolling, every list and cache at its size.
        game.RunFrames(600);
    }

    /// <summary>The same frame with the score board off: what the cars, the physics and the course cost alone.</summary>
    [Benchmark]
    public void RaceFrameWithoutBoard()
    {
        var board = game.Scene.Find("Score")!.GetComponent<Score>()!;
        board.Enabled = false;
        RaceFrame();
        board.Enabled = true;
    }

    [Benchmark]
    public void RaceFrame()
    {
        if (!player.IsDriving)
            player.DriveTo(farBend);
        game.Step(1f / 60f);
    }
}
