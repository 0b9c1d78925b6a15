using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

public sealed class SteadyFrameTests
{
    private const int FramesPerRound = 120;

    /// <summary>Every game, and the scenes around them that wait for the player.</summary>
    public static TheoryData<string> Scenes => [SceneNames.Splash, SceneNames.MainMenu, SceneNames.GamePlayScene, SceneNames.GamePlayEnd, SceneNames.Showroom, .. SceneNames.Games];

    /// <summary>
    /// Two seconds of a scene waiting for the player, after it has settled, allocate nothing: a
    /// round that does proves the frames alone allocate nothing (a first call or the runtime
    /// recompiling a method on a busy machine falls in one round at most).
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_waiting_for_the_player_allocates_nothing_in_a_steady_frame(string scene)
    {
        var driver = new GameDriver().Start(scene);
        driver.Frames(600);
        var rounds = new List<long>(3);
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Frames(FramesPerRound);
            rounds.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            if (rounds[^1] == 0)
                break;
        }

        Assert.Equal(scene, driver.SceneName);
        Assert.True(rounds.Contains(0), $"every round of {FramesPerRound} frames of {scene} allocated: {string.Join(", ", rounds)} bytes");
    }
}
