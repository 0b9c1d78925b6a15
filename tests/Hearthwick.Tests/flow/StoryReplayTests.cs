using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>
/// A story played again in the same run of the game (after "Oh no!", a Replay, or the menu) does
/// not walk a child through it all again: its talk is up with Skip ready from the first frame, and
/// the mother stands a few steps from the gate, facing it.
/// </summary>
public sealed class StoryReplayTests
{
    private static float FromGate(GameDriver driver)
    {
        var mother = driver.Object("Mother").Transform.Position;
        var gate = driver.Object("Gate").Transform.Position;
        return Vector2.Distance(new Vector2(mother.X, mother.Z), new Vector2(gate.X, gate.Z));
    }

    private static float FromCamera(GameDriver driver)
    {
        var mother = driver.Object("Mother").Transform.Position;
        var camera = driver.Scene.MainCamera!.Transform.Position;
        return Vector2.Distance(new Vector2(mother.X, mother.Z), new Vector2(camera.X, camera.Z));
    }

    private static bool SkipReady(GameDriver driver) => driver.Scene.Find("SkipDialogue")?.GetComponent<Button>() is { IsInteractable: true };

    [Fact]
    public void Retry_after_a_lost_search_starts_the_story_a_few_steps_from_the_gate_with_Skip_ready()
    {
        var driver = ChosenLevel.Driver().Choose(0, 0).Start(SceneNames.GamePlayScene);
        Assert.True(SkipReady(driver));
        var firstWalk = FromGate(driver);
        driver.Click("SkipDialogue");
        driver.Pilot.WalkTo("Gate");
        driver.ExpectScene(SceneNames.HiddenToys, 1.5f);
        driver.ExpectScene(SceneNames.GamePlayEnd, LevelTable.Levels[0].TimeLimitSeconds + 5f).Frames(1);
        driver.ExpectActive("LosePanel");

        driver.Click("Retry");
        driver.ExpectScene(SceneNames.GamePlayScene, 1f);
        // The very frame the story arrives in: what is drawn first.
        Assert.True(SkipReady(driver));
        Assert.InRange(FromGate(driver), 1f, 2.6f);
        Assert.True(firstWalk > FromGate(driver) + 1.5f);
    }

    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelTable.Levels.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_story_played_again_begins_near_its_gate_on_open_floor_and_the_short_walk_leads_through_it(int level)
    {
        var driver = ChosenLevel.Driver().EveryLevelOpen().Start(SceneNames.MainMenu).Frames(1);
        Play(driver, level);
        driver.Key(Key.Escape).Click("Menu");
        driver.ExpectScene(SceneNames.MainMenu, 0.5f);
        Play(driver, level);

        Assert.True(SkipReady(driver));
        Assert.InRange(FromGate(driver), 1f, 2.6f);
        var grid = driver.Scene.Navigation!;
        Assert.True(grid.IsWalkable(driver.Object("Mother").Transform.Position));
        driver.Click("SkipDialogue").Wait(2.5f);
        driver.ExpectNotLogged("set position");
        // The camera looks on from close behind her, wherever the gate is (the garden path is long).
        Assert.InRange(FromCamera(driver), 1f, 5f);
        driver.Pilot.WalkTo("Gate");
        Assert.True(driver.WaitForScene(LevelTable.Levels[level].TutorialScene ?? LevelTable.Levels[level].GameScene, 2f), $"level {level} stayed in {driver.SceneName}");
    }

    private static void Play(GameDriver driver, int level)
    {
        driver.Click("PlayButton");
        for (var i = 0; i < level; i++)
            driver.Click("NextLevel");
        driver.Click("StartLevel");
        driver.ExpectScene(SceneNames.GamePlayScene, 0.5f);
    }
}
