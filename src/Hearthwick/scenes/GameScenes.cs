using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The game's scenes in build order: the build index of each is its place in this list. Each is
/// loaded through <see cref="ClickingScene"/>, so every button of the game clicks.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneSetup> All() => Clicking(
    [
        new SplashScene(),
        new MainMenuScene(),
        new GamePlaySceneSetup(),
        new GamePlayEndScene(),
        new MusicalTutorialScene(),
        new HiddenToysScene(),
        new DogFeedingScene(),
        new PhotoJigsawScene(),
        new LullabyScene(),
        new TidyUpScene(),
        new ToyRaceScene(),
        new SchoolRunScene(),
        new KitchenSearchScene(),
        new LoaderScene(),
    ]);

    /// <summary>Scenes for development only, reachable by name but not part of the game's flow.</summary>
    public static IReadOnlyList<SceneSetup> Development() => Clicking([new ShowroomScene()]);

    /// <summary>Everything a running game can load: the game's scenes, then the development ones.</summary>
    public static IReadOnlyList<SceneSetup> Catalogue() => [.. All(), .. Development()];

    private static SceneSetup[] Clicking(SceneSetup[] setups) => [.. setups.Select(s => new ClickingScene(s))];
}
