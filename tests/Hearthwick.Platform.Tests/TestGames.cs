using Hearthwick.Platform;

namespace Hearthwick.Platform.Tests;

/// <summary>Small games built from a scene or two, for the runtime's tests.</summary>
internal static class TestGames
{
    public static Game WithScene(Action<Scene> build, params SceneSetup[] more)
    {
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", build), .. more] });
        game.Start();
        return game;
    }
}
