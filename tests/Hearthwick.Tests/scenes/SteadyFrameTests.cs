using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

/// <summary>Alone, with no other test running beside it, so nothing another game does can fall in its rounds.</summary>
[CollectionDefinition(nameof(SteadyFrameTests), DisableParallelization = true)]
public sealed class SteadyFramesAlone;

[Collection(nameof(SteadyFrameTests))]
public sealed class SteadyFrameTests
{
    private const int FramesPerRound = 120;
    private const int Rounds = 5;

    /// <summary>Every game, and the scenes around them that wait for the player.</summary>
    public static TheoryData<string> Scenes => [SceneNames.Splash, SceneNames.MainMenu, SceneNames.GamePlayScene, SceneNames.GamePlayEnd, SceneNames.Showroom, .. SceneNames.Games];

    /// <summary>
    /// Ten seconds of a scene waiting for the player, after eight seconds to settle, allocate nothing
    /// (the lullaby, left alone, decides its level by its missed notes a second after). The
    /// bytes are this thread's, the one every step of the frame runs on, counted in rounds of two
    /// seconds: a first call or the runtime recompiling a method on a busy machine may fall in one
    /// round, but something that allocates now and then (a note missed, a panel shown, a line
    /// written) falls in more.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_waiting_for_the_player_allocates_nothing_in_a_steady_frame(string scene)
    {
        // A first game of the scene takes the costs the program pays once (the runtime's first calls
        // and lookups), so the rounds see what every game of the scene pays.
        new GameDriver().Start(scene).Frames(480 + (Rounds * FramesPerRound));
        var driver = new GameDriver().Start(scene);
        driver.Frames(480);
        var rounds = new long[Rounds];
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Frames(FramesPerRound);
            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(scene, driver.SceneName);
        Assert.True(rounds.Count(bytes => bytes != 0) <= 1, $"more than one round of {FramesPerRound} frames of {scene} allocated: {string.Join(", ", rounds)} bytes");
    }
}
