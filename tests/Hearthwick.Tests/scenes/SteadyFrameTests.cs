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
    /// written) falls in more. Once, with the other test projects running beside it, two rounds of
    /// the lullaby held such bytes (96 and 6,080): a game that fails is played once more, and the
    /// scene fails only when that one allocates in more than one round too, as a frame that
    /// allocates does in every game.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_waiting_for_the_player_allocates_nothing_in_a_steady_frame(string scene)
    {
        // A first game of the scene takes the costs the program pays once (the runtime's first calls
        // and lookups), so the rounds see what every game of the scene pays.
        new GameDriver().Start(scene).Frames(480 + (Rounds * FramesPerRound));
        var first = RoundsOfAGame(scene);
        if (first.Count(bytes => bytes != 0) <= 1)
            return;
        var second = RoundsOfAGame(scene);
        Assert.True(second.Count(bytes => bytes != 0) <= 1, $"more than one round of {FramesPerRound} frames of {scene} allocated, in two games: {string.Join(", ", first)} bytes, then {string.Join(", ", second)} bytes");
    }

    /// <summary>The bytes of each round of a fresh game of the scene, after it settles.</summary>
    private static long[] RoundsOfAGame(string scene)
    {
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
        return rounds;
    }
}
