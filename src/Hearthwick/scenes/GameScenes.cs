using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The game's scenes in build order: the build index of each is its place in this list. The menu,
/// the gameplay scene and the games are built with the level table they play, the game's own
/// (<see cref="LevelTable.Levels"/>) unless another is given. Each is loaded through
/// <see cref="ClickingScene"/>, so every button of the game clicks.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneSetup> All(IReadOnlyList<LevelRow>? levels = null)
    {
        var rows = levels ?? LevelTable.Levels;
        return Clicking(
        [
            new SplashScene(),
            new MainMenuScene(rows),
            new GamePlaySceneSetup(rows),
            new GamePlayEndScene(),
            new MusicalTutorialScene(rows),
            new HiddenToysScene(rows),
            new DogFeedingScene(rows),
            new PhotoJigsawScene(rows),
            new LullabyScene(rows),
            new TidyUpScene(rows),
            new ToyRaceScene(rows),
            new SchoolRunScene(rows),
            new KitchenSearchScene(rows),
            new LoaderScene(),
        ]);
    }

    /// <summary>Scenes for development only, reachable by name but not part of the game's flow.</summary>
    public static IReadOnlyList<SceneSetup> Development() => Clicking([new ShowroomScene()]);

    /// <summary>Everything a running game can load: the game's scenes, then the development ones.</summary>
    public static IReadOnlyList<SceneSetup> Catalogue(IReadOnlyList<LevelRow>? levels = null) => [.. All(levels), .. Development()];

    private static SceneSetup[] Clicking(SceneSetup[] setups) => [.. setups.Select(s => new ClickingScene(s))];
}
