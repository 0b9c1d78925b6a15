namespace Hearthwick.Platform;

/// <summary>
/// Builds one scene: creates its objects, adds components and sets their fields, as a scene file would.
/// </summary>
public abstract class SceneSetup
{
    /// <summary>The scene's name, used to load it.</summary>
    public abstract string Name { get; }

    public abstract void Build(Scene scene);
}

/// <summary>A scene setup made from a name and a build step, for tests and small scenes.</summary>
public sealed class LambdaSceneSetup(string name, Action<Scene> build) : SceneSetup
{
    public override string Name { get; } = name;

    public override void Build(Scene scene) => build(scene);
}
