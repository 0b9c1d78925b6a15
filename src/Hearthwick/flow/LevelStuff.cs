using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>A level's own content in the gameplay scene: brings its objects in and leads on to its game.</summary>
public sealed class LevelStuff : Component
{
    /// <summary>Objects switched on when the level's content starts, in this order.</summary>
    public SceneObject[] levelObjects = [];

    /// <summary>The scene <see cref="LoadNextScene"/> goes to (the level's game).</summary>
    public string nextLevelName = "";

    protected override void OnStart()
    {
        foreach (var levelObject in levelObjects)
            levelObject.SetActive(true);
    }

    /// <summary>Bound to a button or an animation event.</summary>
    public void LoadNextScene()
    {
        Log("loadingScene " + nextLevelName);
        Game.LoadScene(nextLevelName);
    }
}
